/*
 * Checks the river game's rules in a headless engine: when and where things appear, what the
 * bear's touch does, how speed grows and drops, and what a pause or leaving the scene must stop.
 * Each test makes a fixture, brings up the scene, acts, and reads back the rules, the things
 * afloat and the log of sounds. Tests of distance or flow load through RiverSession, so the rules
 * run with the frames; the others start through RiverTable, which takes the rules out of the
 * session so nothing appears or speeds up unasked. Sounds are counted from a frame number noted
 * before the act.
 */
using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;
using Xunit;
using Kind = Zarn.Rook.vq_riverObject.TRiverObjectType;

namespace Zarn.Rook.Tests;

/// <summary>
/// Each body is a static lambda under Isolated.Run, so it can capture nothing: a theory's values go
/// in as one tuple, the last argument, and are read through c. Enums and their cases travel as ints
/// and are cast back inside.
/// </summary>
public sealed class RiverRulesTests
{
    [Fact]
    public void TheFirstThingComesPastADistanceOfOneAndAfterARestartPastHalf() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = RiverSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        // The distance covered in one frame at 60 frames a second, with a fifth to spare for the
        // speed's growth. A thing is seen only on the first frame at or past its distance, so the
        // position may overshoot by up to this much.
        var step = rules.normalBearSpeed * 1.2 / 60;
        f.StepPacedUntil(() => RiverTable.Items().Count > 0, 60 * 10);
        Assert.InRange(rules.CurrentPos, 1, 1 + step);

        rules.reset();
        // Things left from before the reset would satisfy the next wait at once, so they are
        // destroyed immediately rather than at the end of a frame.
        foreach (var item in RiverTable.Items())
        {
            item.Object.DestroyImmediate();
        }
        f.StepPacedUntil(() => RiverTable.Items().Count > 0, 60 * 10);
        Assert.InRange(rules.CurrentPos, 0.5, 0.5 + step);
        // The target is the base speed again after the reset; the tolerance leaves room for the
        // little it has grown since.
        Assert.Equal(rules.normalBearSpeed, rules.TargetSpeed, 0.01);
    });

    [Fact]
    public void TwoThingsInARowNeverShareALaneAndEveryLaneIsUsed() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = RiverTable.Start(f);
        var lanes = new List<double>();
        for (var i = 0; i < 120; i++)
        {
            rules.SpawnRiverObject();
            // The newest thing is taken from the end of the list, and destroyed before the next
            // spawn so that only one is there at a time.
            lanes.Add(RiverTable.Items()[^1].Transform.Position.Y);
            RiverTable.Items()[^1].Object.DestroyImmediate();
        }
        // Pairs each lane with the one after it, so a, b, c gives (a, b) and (b, c). Heights are
        // compared exactly, which holds only while things sit right on their lane's value.
        Assert.DoesNotContain(lanes.Zip(lanes.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal(rules.lanes.Select(l => (double)l).Order(), lanes.Distinct().Order());
    });

    /// <summary>Which timers are due decides the kind; a later rule wins, and every due timer is armed again.</summary>
    [Theory]
    [InlineData(false, false, false, (int)Kind.laundry)]
    [InlineData(true, false, false, (int)Kind.speedBonus)]
    [InlineData(false, true, false, (int)Kind.time)]
    [InlineData(false, false, true, (int)Kind.honey)]
    [InlineData(true, true, false, (int)Kind.time)]
    [InlineData(false, true, true, (int)Kind.honey)]
    [InlineData(true, true, true, (int)Kind.honey)]
    public void TheBonusTimersDueDecideTheKindOfThing(bool speed, bool clock, bool candy, int expected) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var rules = RiverTable.Start(f);
        // With no weight on obstacles, a spawn for which no bonus is due can only be laundry,
        // which makes the first case certain.
        rules.GameSettings = new RiverGameParameters { obstaclesRatio = 0 };
        Jvk(rules._speedBonusTimer, c.speed);
        Jvk(rules._clockBonusTimer, c.clock);
        Jvk(rules._candyBonusTimer, c.candy);
        var frame = Time.FrameCount;
        rules.SpawnRiverObject();
        Assert.Equal((Kind)c.expected, RiverTable.Items()[^1].objectType);
        // Timers that were due but lost to a later rule must be armed again too: with all three
        // due only honey appears, yet none may stay ready for the next spawn.
        Assert.False(rules._speedBonusTimer.IfReady() || rules._clockBonusTimer.IfReady() || rules._candyBonusTimer.IfReady());
        // The clock's sound follows its timer, not the kind that wins: with clock and candy both
        // due the thing is honey, and the sound is still expected.
        Assert.Equal(c.clock, RiverTable.Played(ArcadeSounds.ClockAppears, frame));
    }, (speed, clock, candy, expected));

    [Fact]
    public void ObstaclesComeByTheirWeight() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = RiverTable.Start(f);
        rules.GameSettings = new RiverGameParameters { animalsRatio = 0, obstaclesRatio = 1 };
        // The bonus timers are put far off, because a due bonus would override the weights and
        // bring something other than an obstacle.
        rules._speedBonusTimer.Wait(1000f);
        rules._clockBonusTimer.Wait(1000f);
        rules._candyBonusTimer.Wait(1000f);
        for (var i = 0; i < 20; i++)
        {
            rules.SpawnRiverObject();
        }
        Assert.All(RiverTable.Items(), item => Assert.Equal(Kind.obstacle, item.objectType));
    });

    /// <summary>What the bear's touch does for each kind: points, seconds, sounds, sparkles, speed, and whether the thing stays.</summary>
    [Theory]
    [InlineData((int)Kind.laundry, 5, 0, "20015", false, "")]
    [InlineData((int)Kind.time, 0, 5, "20007", false, "TapClock(Clone)")]
    [InlineData((int)Kind.honey, 50, 0, "20015", false, "TapGolden(Clone)")]
    [InlineData((int)Kind.obstacle, 0, 0, "20036", true, "Bump(Clone)")]
    [InlineData((int)Kind.speedBonus, 0, 0, "20035", false, "")]
    public void TheBearsTouchTakesEachKindItsWay(int kind, int points, int seconds, string sound, bool stays, string effect) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var rules = RiverTable.Start(f);
        var context = Gameplay.Context!;
        // Time limit and speed are read before the touch, since both are compared with what they
        // were.
        var limit = context.Time.TimerValue;
        var speed = rules.CurrentSpeed;
        var frame = Time.FrameCount;
        var item = RiverTable.OnTheBear(f, (Kind)c.kind);
        f.Step();
        Assert.True(item.touched);
        Assert.Equal(c.points, context.Score);
        // The round's clock runs on during the few frames of the touch, so up to half a second may
        // be missing. A clock taken at 60 seconds must leave between 64.5 and 65.
        Assert.InRange(context.Time.TimerValue, limit + c.seconds - 0.5f, limit + c.seconds);
        Assert.True(RiverTable.Played(c.sound, frame));
        Assert.Equal(c.stays, item.IsAlive());
        // Every kind in the cases counts as one thing taken, the obstacle included.
        Assert.Equal(1, AnimalCounter.Instance!.currentAnimals);
        if (c.effect.Length > 0)
        {
            Assert.NotNull(SceneObject.Find(c.effect));
        }
        // An obstacle drops the bear to its lowest speed and a speed float multiplies the speed it
        // had. The close tolerance works because the rules are out of the session and do not ease
        // the speed in between.
        var expectedSpeed = (Kind)c.kind switch
        {
            Kind.obstacle => rules.minBearSpeed,
            Kind.speedBonus => speed * rules.GameSettings.boostMultipler,
            _ => speed,
        };
        Assert.Equal(expectedSpeed, rules.CurrentSpeed, 0.001);
    }, (kind, points, seconds, sound, stays, effect));

    [Fact]
    public void AnObstacleHitWhileBoostedDropsTheSpeedAndTheGrowthAndIsCountedOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = RiverTable.Start(f);
        // Twenty seconds of growth are fed in by hand, so that the hit has both a raised target
        // speed and a burst to take away.
        rules.UpdateSpeedAndPos(20);
        rules.Accelerate();
        Assert.True(rules.Boosted);
        var frame = Time.FrameCount;
        var rock = RiverTable.OnTheBear(f, Kind.obstacle);
        Assert.Equal((rules.minBearSpeed, rules.normalBearSpeed), (rules.CurrentSpeed, rules.TargetSpeed));
        // The rock is moved clear of the bear and back onto it, making a second contact with the
        // same thing, which must neither count nor sound again.
        rock.Transform.Position += new Vec3(400, 0, 0);
        f.Step(3);
        rock.Transform.Position -= new Vec3(400, 0, 0);
        f.Step(3);
        Assert.Equal(1, AnimalCounter.Instance!.currentAnimals);
        Assert.Equal(1, RiverTable.Count(RiverSounds.Bump, frame));
        Assert.True(rock.IsAlive());
        // Just inside the left limit at 1.2 screen widths, so the slow river carries the rock over
        // it within three frames. A touched obstacle stays until then and leaves without another
        // bump.
        rock.Transform.Position = new Vec3(-1.2 * Screen.Width + 1, rock.Transform.Position.Y, 0);
        f.Step(3);
        Assert.False(rock.IsAlive());
        Assert.Equal(1, RiverTable.Count(RiverSounds.Bump, frame));
    });

    /// <summary>Laundry, a clock or honey the bear lets by is mourned as it leaves; a thing in the way or a speed float is not.</summary>
    [Theory]
    [InlineData((int)Kind.laundry, "", true)]
    [InlineData((int)Kind.time, "20036", true)]
    [InlineData((int)Kind.honey, "20002", false)]
    [InlineData((int)Kind.obstacle, "", false)]
    public void WhatFloatsPastIsMourned(int kind, string sound, bool voice) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        RiverTable.Start(f);
        f.Step(60 * 6);
        // Two units short of the left limit, so two frames of flow take it out. The frame is noted
        // after placing, which keeps sounds made by its appearance out of the check.
        var item = RiverTable.Place((Kind)c.kind, -1.2 * Screen.Width + 2, lane: 0);
        var frame = Time.FrameCount;
        f.Step(2);
        Assert.False(item.IsAlive());
        if (c.sound.Length > 0)
        {
            Assert.True(RiverTable.Played(c.sound, frame));
        }
        var lines = c.kind == (int)Kind.time ? ArcadeSounds.OhNo : ArcadeSounds.OhNo;
        Assert.Equal(c.voice, lines.Any(line => RiverTable.Played(line, frame)));
    }, (kind, sound, voice));

    /// <summary>Easy brings hares only, Normal hares and squirrels, Hard all three.</summary>
    [Theory]
    [InlineData((int)DifficultyMode.Easy, new[] { 1 })]
    [InlineData((int)DifficultyMode.Normal, new[] { 1, 2 })]
    [InlineData((int)DifficultyMode.Hard, new[] { 1, 2, 3 })]
    public void EachModeBringsItsLaundryAnimals(int mode, int[] kinds) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        RiverTable.Start(f, (DifficultyMode)c.mode);
        var seen = new SortedSet<int>();
        for (var i = 0; i < 60; i++)
        {
            // No frame passes before the thing is destroyed, so its place does not matter; only
            // the animal chosen by Init is read.
            var item = RiverTable.Place(Kind.laundry, 600, lane: 2);
            seen.Add(item.CurrentLaundryIndex);
            item.Object.DestroyImmediate();
        }
        // The set is sorted and free of repeats, so sixty draws shrink to the distinct animals in
        // rising order. An animal that is missing fails this as surely as one from a harder mode.
        Assert.Equal(c.kinds, seen);
    }, (mode, kinds));

    [Fact]
    public void TheFirstLaundryOfEachKindIsNamedOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = RiverTable.Start(f, DifficultyMode.Hard);
        // Obstacles and bonuses are shut out so that all forty spawns are laundry, and Hard is
        // used because it brings all three animals.
        rules.GameSettings = new RiverGameParameters { obstaclesRatio = 0 };
        rules._speedBonusTimer.Wait(1000f);
        rules._clockBonusTimer.Wait(1000f);
        rules._candyBonusTimer.Wait(1000f);
        var frame = Time.FrameCount;
        for (var i = 0; i < 40; i++)
        {
            rules.SpawnRiverObject();
        }
        // Exactly one of each line: the first animal of a kind is named and the later ones of that
        // kind pass in silence.
        Assert.All([RiverSounds.HareVoice, RiverSounds.SquirrelVoice, RiverSounds.HedgehogVoice], line => Assert.Equal(1, RiverTable.Count(line, frame)));
    });

    [Fact]
    public void TheEighthThingTakenMakesTheCharacterCheerAndStartsTheCountAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        RiverTable.Start(f);
        f.Step(30);
        var pello = PelloNewAnimator.Instance!;
        var counter = AnimalCounter.Instance!;
        for (var i = 0; i < 7; i++)
        {
            // The counter is driven directly, with no things afloat. Seven calls must not set off
            // the reaction; the eighth does and puts the count back to zero.
            counter.OneMoreAnimal();
        }
        Assert.False(pello.IsPlayingReaction);
        counter.OneMoreAnimal();
        Assert.True(pello.IsPlayingReaction);
        Assert.Equal(0, counter.currentAnimals);
    });

    /// <summary>Swipes right of the buttons: more than 10 screen units down moves a lane down, up a lane up; 10 or less, one on the buttons' column, or one while paused moves none.</summary>
    [Theory]
    [InlineData(700, 400, 700, 389, -1)]
    [InlineData(700, 400, 700, 390, 0)]
    [InlineData(700, 400, 700, 411, 1)]
    [InlineData(700, 400, 700, 410, 0)]
    [InlineData(100, 500, 100, 300, 0)]
    [InlineData(700, 500, 690, 300, -1)]
    public void AVerticalSwipeChangesTheLane(double x0, double y0, double x1, double y1, int change) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var rules = RiverTable.Start(f);
        RiverTable.Swipe(f, new Vec2(c.x0, c.y0), new Vec2(c.x1, c.y1), frames: 2);
        // Screen height grows upwards and so do lane numbers: from 400 to 389 is 11 down and costs
        // a lane, while to 390 is exactly 10 and changes nothing. A sideways drift of 10 on a long
        // swipe does not spoil it.
        Assert.Equal(RiverArt.StartLane + c.change, rules.lane);
    }, (x0, y0, x1, y1, change));

    [Fact]
    public void ASwipeWhilePausedMovesNoLane() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = RiverTable.Start(f);
        Gameplay.Pause(false);
        // A frame for the pause to take hold before the finger comes down. The swipe is 200 units,
        // far more than a lane change needs in play.
        f.Step();
        RiverTable.Swipe(f, new Vec2(700, 500), new Vec2(700, 300));
        Assert.Equal(RiverArt.StartLane, rules.lane);
    });

    [Fact]
    public void TheButtonsMoveTheBearALaneAtATimeWithinTheLanesAndNotWhilePaused() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = RiverTable.Start(f);
        // The buttons stand in world space while taps are given in screen units, so their centres
        // are converted through the camera.
        var up = Camera.Main!.WorldToScreen(SceneObject.Find("Button Up")!.Transform.Position.XY);
        var down = Camera.Main.WorldToScreen(SceneObject.Find("Button Down")!.Transform.Position.XY);
        var frame = Time.FrameCount;
        var lanes = new List<int>();
        foreach (var at in new[] { up, up, up, down, down, down, down })
        {
            f.Tap(at);
            lanes.Add(rules.lane);
        }
        // From the start lane 1 the first tap reaches the top lane 2, and the next two are held
        // there; the four downward taps then give 1, 0, 0, 0. Taps that move nothing still click,
        // hence seven clicks.
        Assert.Equal([2, 2, 2, 1, 0, 0, 0], lanes);
        Assert.Equal(7, RiverTable.Count(RiverSounds.ButtonClick, frame));
        f.Step(60);
        // The lane number changes at once but the bear takes time to get there, so a second passes
        // first. The whole number 1 here means one decimal place, not a tolerance of one unit.
        Assert.Equal(rules.lanes[0], rules.Bear!.Transform.Position.Y, 1);

        Gameplay.Pause(false);
        f.Step();
        f.Tap(up);
        Assert.Equal(0, rules.lane);
        Assert.Equal(rules.lanes[0], rules.Bear.TargetLaneY);
    });

    [Fact]
    public void APauseHoldsTheBearTheThingsAndTheStrokes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = RiverSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        f.Step(60 * 5);
        // A lane change begun two frames before the pause leaves the bear on its way, so the check
        // below covers a glide that is held midway.
        rules.SwitchLane(0);
        f.Step(2);
        Gameplay.Pause(true);
        f.Step();
        var items = RiverTable.Items();
        Assert.NotEmpty(items);
        // Copied into an array now; a lazy query would read the positions again later and compare
        // them with themselves.
        var places = items.Select(i => i.Transform.Position).ToArray();
        var bear = rules.Bear!.Transform.Position;
        var distance = rules.CurrentPos;
        var frame = Time.FrameCount;
        f.Step(60 * 3);
        Assert.Equal(places, items.Select(i => i.Transform.Position));
        Assert.Equal(bear, rules.Bear.Transform.Position);
        Assert.Equal(distance, rules.CurrentPos);
        Assert.False(RiverTable.Played(RiverSounds.Swim, frame));
        Assert.Equal(0, rules.Bear.GetComponent<Animator>()!.Speed);
    });

    [Fact]
    public void TheStrokesSplashEvery231SecondsOnceTheTutorialIsGone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        RiverSession.Load(f, DifficultyMode.Normal);
        f.Step(60 * 3);
        Assert.Equal(0, RiverTable.Count(RiverSounds.Swim, 0));
        ArcadeSession.StartPlaying(f);
        var frame = Time.FrameCount;
        f.Step(60 * 7);
        // Counted from the frame play began. A change of rhythm that carries a stroke across the
        // end of the seven seconds changes this number.
        Assert.Equal(3, RiverTable.Count(RiverSounds.Swim, frame));
    });

    /// <summary>The parallax tiles land where they belong within every frame, the farther layers slower, so a tile that wraps never streaks across.</summary>
    [Fact]
    public void TheParallaxTilesLandWithinTheFrameAndFartherLayersMoveSlower() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = RiverSession.Load(f, DifficultyMode.Hard);
        ArcadeSession.StartPlaying(f);
        var layers = vq_scrollableLayer.Items;
        Assert.Equal(3, layers.Count);
        for (var i = 0; i < 60 * 6; i++)
        {
            f.Step();
            foreach (var layer in layers)
            {
                foreach (var tile in layer.Object.Children)
                {
                    // Checked after every frame, not only at the end, so a tile caught halfway
                    // through a wrap is noticed. The extra 0.001 allows for rounding.
                    Assert.InRange(tile.Transform.LocalPosition.X, -2048.001, 2048.001);
                }
            }
        }
        // The layers are listed from far to near and move against the bear's distance by 0.4, 0.7
        // and 1: at distance 10 they stand at -4, -7 and -10.
        Assert.Equal(-0.4 * rules.CurrentPos, layers[0].CurrentPos, 0.001);
        Assert.Equal(-0.7 * rules.CurrentPos, layers[1].CurrentPos, 0.001);
        Assert.Equal(-rules.CurrentPos, layers[2].CurrentPos, 0.001);
        var shown = layers[0].Object.Children[0].Children.Where(c => c.ActiveSelf).Select(c => c.Name);
        Assert.Equal(["far_hard"], shown);
    });

    [Fact]
    public void TheRiverFlowsEverFasterAndABurstEasesBackWithinItsTime() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = RiverTable.Start(f);
        var settings = rules.GameSettings;
        var start = rules.TargetSpeed;
        rules.UpdateSpeedAndPos(10);
        // Growth is a share of the starting speed in proportion to the time: at a rate of 0.01,
        // ten seconds would give 1.1 times the start.
        Assert.Equal(start * (1 + (settings.accelaratioRate * 10)), rules.TargetSpeed, 0.0001);
        rules.Accelerate();
        // The burst is run in steps of a frame for three times its boost time, after which the
        // speed must have settled on the target and the boost be over.
        for (var t = 0f; t < settings.boostTime * 3; t += 1 / 60f)
        {
            rules.UpdateSpeedAndPos(1 / 60f);
        }
        Assert.Equal(rules.TargetSpeed, rules.CurrentSpeed, 0.02);
        Assert.False(rules.Boosted);
    });

    [Fact]
    public void LeavingTheSceneMidPlayIsSilentAndLeavesNoLayerListed() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        RiverSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        f.Step(60 * 6);
        // Makes sure things are afloat when the scene goes, so that their removal is put to the
        // test for stray sounds.
        Assert.NotEmpty(RiverTable.Items());
        var frame = Time.FrameCount;
        Scene.Load("SelectGame");
        f.Step(2);
        // The list of layers is static and outlives the scene, so each layer has to take itself
        // off it or the next scene would find it there.
        Assert.Empty(vq_scrollableLayer.Items);
        Assert.DoesNotContain(AudioSystem.Of().Played, p => p.Frame >= frame);
    });

    /// <summary>
    /// Makes a timer due at once with a negative wait, or puts it 1000 seconds off, far beyond the
    /// length of a test.
    /// </summary>
    private static void Jvk(Games.PelloBerries.Core.Jvk_Timer timer, bool ready) => timer.Wait(ready ? -1f : 1000f);
}
