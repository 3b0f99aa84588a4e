/*
 * Checks the plane game's rules on the real scene: where apples and sets come, which apples turn
 * special, what taking or missing them does, how obstacles and flight behave, and what a pause or
 * a change of scene leaves. Most tests begin with PlaneTable.Start, which takes the rules out of
 * the session, so that only what the test places or calls happens. Those that need the rules to
 * run by themselves use PlaneSession.Load and ArcadeSession.StartPlaying instead. Play moves only
 * through the fixture's steps, and sounds are looked up from a frame number noted beforehand, so
 * that number must be taken before the act under test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

public sealed class PlaneRulesTests
{
    [Fact]
    public void TrailsStepAtMostOneLevelAnAppleStayWithinTheirLimitsAndTurnBackThere() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PlaneTable.Start(f);
        var levels = new List<float>();
        for (var slot = 0; slot < 400; slot++)
        {
            // Put back to zero before each slot so that no set comes due. Each slot then gives a
            // single apple, which the count of 400 below relies on.
            rules._setsTimer = 0;
            NextSlot(rules);
            levels.Add(rules._currentAppleLevel);
        }
        var heights = SceneObject.FindAll<vq_Apple>().Select(a => a.Transform.Position.Y).ToList();
        Assert.Equal(400, heights.Count);
        Assert.All(heights, y => Assert.InRange(y, -275.001, 275.001));
        var steps = levels.Zip(levels.Skip(1), static (a, b) => (int)MathF.Round(b - a)).ToList();
        // Distinct and sorted, the steps must be exactly these three: a trail that never fell,
        // never rose or never stayed level would fail as surely as one that jumped two levels.
        Assert.Equal([-1, 0, 1], steps.Distinct().Order());
        Assert.Contains(5, levels.Select(l => (int)MathF.Round(l)));
        Assert.Contains(-5, levels.Select(l => (int)MathF.Round(l)));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ASetTakesTheNextSlotOnceItsTimeHasComeAndKeepsTheSlotsItCoversFree(int index) => Isolated.Run(static index =>
    {
        using var f = new EngineFixture();
        var rules = PlaneTable.Start(f);
        var template = PlaneTemplates.Sets[index];
        rules.appleSets = [template];
        var skip = template.Peek<vq_AppleSkip>()!.amountToSkip;
        // Just past the waiting time, so the very next slot must bring a set; with one template in
        // the list the choice is certain too.
        rules._setsTimer = vq_AirplaneGameRules.SetSeconds + 0.01f;
        NextSlot(rules);
        var set = SceneObject.Find(template.Name + "(Clone)")!;
        var inSet = set.GetComponentsInChildren<vq_Apple>().Count;
        Assert.Equal(inSet, Apples());
        // Apples in a set may lie at most 175 from its middle, so a set placed up to 100 above or
        // below the centre line still keeps them within 275.
        Assert.All(set.Children, a => Assert.InRange(Math.Abs(a.Transform.LocalPosition.Y) + 100, 0, 275));
        f.Step();
        // The count is read only after a step, since the set needs a frame at play before its skip
        // is in force.
        Assert.Equal(skip, rules._skipCount);
        // The first skip - 1 slots add nothing, and the one after them brings the count to zero
        // and an apple with it. With a skip of 3, slots 1 and 2 stay empty and the third gives the
        // apple.
        for (var slot = 1; slot < skip; slot++)
        {
            NextSlot(rules);
            Assert.Equal(inSet, Apples());
        }
        NextSlot(rules);
        Assert.Equal(inSet + 1, Apples());
        Assert.Equal(0, rules._skipCount);
    }, index);

    /// <summary>
    /// Each row says which kinds are due and what the first two plain apples become. With clock and
    /// gold both due, the first turns into the clock and the second into gold: a kind that has been
    /// given is no longer due, so the next in rank gets its turn.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, (int)vq_Apple.TApple.time, (int)vq_Apple.TApple.gold, ArcadeSounds.ClockAppears)]
    [InlineData(false, true, true, (int)vq_Apple.TApple.gold, (int)vq_Apple.TApple.boost, null)]
    [InlineData(false, false, true, (int)vq_Apple.TApple.boost, (int)vq_Apple.TApple.good, PlaneSoundIds.BoostAppears)]
    [InlineData(false, false, false, (int)vq_Apple.TApple.good, (int)vq_Apple.TApple.good, null)]
    public void ADueSpecialAppleTakesAPlainOnesPlaceClockFirstThenGoldThenSpeed(bool clock, bool gold, bool boost, int first, int second, string? sound) =>
        Isolated.Run(static c =>
        {
            using var f = new EngineFixture();
            PlaneTable.Start(f);
            // PlaneTable.Start set the three waiting times to 1e6, so a timer of 1e6 has reached
            // its limit and one of 0 is far from it.
            vq_AppleCounters.appleClockTimer = c.clock ? 1e6f : 0;
            vq_AppleCounters.appleGoldTimer = c.gold ? 1e6f : 0;
            vq_AppleCounters.appleBoostTimer = c.boost ? 1e6f : 0;
            var frame = Time.FrameCount;
            var one = PlaneTable.Apple(f, vq_Apple.TApple.good, new Vec2(900, 0));
            var two = PlaneTable.Apple(f, vq_Apple.TApple.good, new Vec2(1000, 0));
            Assert.Equal(((vq_Apple.TApple)c.first, (vq_Apple.TApple)c.second), (one.appleType, two.appleType));
            Assert.Equal(one.IsSpecial, one.Object.Children.Count > 1);
            if (c.sound is not null)
            {
                Assert.True(PlaneTable.Played(c.sound, frame));
            }
            var tuning = PlaneCatalogue.Game.Tuning.normal;
            if (c.first == (int)vq_Apple.TApple.time)
            {
                // Giving the clock starts its timer again and draws a new waiting time from the
                // mode's range, in place of the 1e6 set by the table.
                Assert.Equal(0, vq_AppleCounters.appleClockTimer, 2);
                Assert.InRange(vq_AppleCounters.appleClockCurrent, tuning.timeDelayFrom, tuning.timeDelayTo);
            }
        }, (clock, gold, boost, first, second, sound));

    [Fact]
    public void BombsAreDrawnOnlyAfterMoreThan24ApplesAndEachDrawStartsTheCountAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        PlaneTable.Start(f);
        var (bombs, draws) = (0, 0);
        for (var i = 0; i < 800; i++)
        {
            var counted = vq_AppleCounters.apple;
            var apple = PlaneTable.Apple(f, vq_Apple.TApple.good, new Vec2(900, 0));
            // A count of zero after an apple shows that a draw took place, whether or not it gave
            // a bomb. The count read beforehand lacks this apple, hence the + 1: with a limit of
            // 24 the earliest draw finds 24 counted and makes it 25.
            if (vq_AppleCounters.apple == 0)
            {
                draws++;
                Assert.True(counted + 1 > vq_Apple.ApplesBeforeBomb);
            }
            if (apple.appleType == vq_Apple.TApple.bomb)
            {
                bombs++;
                Assert.Equal(0, vq_AppleCounters.apple);
            }
            apple.Object.DestroyImmediate();
        }
        // Both outcomes must turn up at least three times: some draws give a bomb and some do not.
        // The range is wide because the draw is left to chance.
        Assert.InRange(bombs, 3, draws - 3);
    });

    [Theory]
    [InlineData((int)vq_Apple.TApple.good, 1, 0f, null, null)]
    [InlineData((int)vq_Apple.TApple.gold, 50, 0f, ArcadeSounds.Bonus, "TapGolden(Clone)")]
    [InlineData((int)vq_Apple.TApple.time, 0, 5f, ArcadeSounds.Bonus, "TapClock(Clone)")]
    [InlineData((int)vq_Apple.TApple.boost, 0, 0f, ArcadeSounds.Bonus, "TapGolden(Clone)")]
    public void EachKindOfApplePaysOnceWhenThePlaneTakesIt(int type, int score, float seconds, string? sound, string? effect) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var rules = PlaneTable.Start(f);
        var clock = Gameplay.Context!.Time;
        var left = clock.TimerValue;
        var frame = Time.FrameCount;
        var kind = (vq_Apple.TApple)c.type;
        var apple = PlaneTable.Apple(f, kind, new Vec2(900, 0));
        // Made at x = 900, clear of the plane, and only now moved onto it, so that the score,
        // clock and frame noted above come before the touch.
        apple.Transform.LocalPosition = new Vec3(PlaneTable.PlaneAt, 0);
        f.Step(3);
        Assert.True(apple.touched);
        Assert.Equal(c.score, Gameplay.Context.Score);
        // The round's clock goes on running during the three steps, about 0.05 seconds at 60
        // frames a second, so the gain may fall up to 0.1 short of what the apple pays.
        Assert.InRange(clock.TimerValue - left, c.seconds - 0.1f, c.seconds + 0.01f);
        Assert.Equal(kind == vq_Apple.TApple.boost, rules.IsBoosted);
        if (c.sound is not null)
        {
            Assert.True(PlaneTable.Played(c.sound, frame));
            Assert.NotNull(apple.Object.FindChild(c.effect!));
        }
        var face = SceneObject.Find(PlaneScene.PenguinName)!.GetComponentInChildren<Animator>()!;
        // While the animator is blending, the face asked for is its next state; once the blend is
        // over, it is the current one.
        Assert.Equal(kind == vq_Apple.TApple.good ? PenguinAnimations.Happy : PenguinAnimations.Cheer, face.NextState?.Name ?? face.CurrentState?.Name);
        frame = Time.FrameCount;
        // The taken apple is laid on the plane once more, to show that its touched mark keeps it
        // from paying twice. The frame is noted anew so that only sounds from here on count for
        // the clock's going.
        apple.Transform.LocalPosition = new Vec3(PlaneTable.PlaneAt + new Vec2(1, 0), 0);
        f.Step(70);
        Assert.False(apple.IsAlive());
        Assert.Equal(c.score, Gameplay.Context.Score);
        Assert.Equal(kind == vq_Apple.TApple.time, PlaneTable.Played(PlaneSoundIds.ClockGone, frame));
    }, (type, score, seconds, sound, effect));

    [Fact]
    public void ABombTakesEveryUntakenAppleNearItOnceLeavesOtherBombsAndClearsTheObstacles() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        PlaneTable.Start(f);
        var at = PlaneTable.PlaneAt;
        var taken = PlaneTable.Apple(f, vq_Apple.TApple.good, at);
        f.Step(2);
        Assert.Equal(1, Gameplay.Context!.Score);
        // This apple is about 269 from the plane and the other bomb 250. The bomb is left alone
        // for its kind, therefore, and not for its distance; the far apple at 420 is simply out of
        // reach.
        var near = PlaneTable.Apple(f, vq_Apple.TApple.good, at + new Vec2(250, 100));
        var far = PlaneTable.Apple(f, vq_Apple.TApple.good, at + new Vec2(420, 0));
        var otherBomb = PlaneTable.Apple(f, vq_Apple.TApple.bomb, at + new Vec2(-200, 150));
        PlaneTable.Obstacle(f, 0, new Vec2(400, 150));
        PlaneTable.Obstacle(f, 1, new Vec2(600, 0));
        var penguin = PlaneSession.Penguin;
        var frame = Time.FrameCount;
        var bomb = PlaneTable.Apple(f, vq_Apple.TApple.bomb, at);
        f.Step(2);
        Assert.True(bomb.touched);
        // One point from the apple taken earlier and one from the near one. A 3 would mean that
        // the blast had paid for the first apple again.
        Assert.Equal(2, Gameplay.Context.Score);
        Assert.Equal((true, false, false), (near.touched, far.touched, otherBomb.touched));
        Assert.True(otherBomb.IsAlive());
        Assert.Empty(SceneObject.FindAllWithTag(vq_AirplaneObstacle.ObstacleTag));
        Assert.True(PlaneTable.Played(PlaneSoundIds.Blast, frame));
        Assert.NotNull(SceneObject.Find("Blast(Clone)"));
        Assert.True(penguin.Altitude > penguin.minAltitude + 10, "the blast throws the plane up");
    });

    [Theory]
    [InlineData(0, PlaneSoundIds.Cloud, 0)]
    [InlineData(1, PlaneSoundIds.Wall, 0)]
    [InlineData(2, PlaneSoundIds.Storm, 190)]
    public void AnObstacleSlowsThePlaneAndTheWallStopsItUntilThePlaneHasClimbedClear(int variant, string sound, double lift) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var rules = PlaneTable.Start(f);
        PlaneTable.EveryReaction();
        // Gives the plane speed first, since the check for a speed of zero would otherwise hold
        // without any obstacle.
        rules.Accelerate();
        var wall = c.variant == vq_AirplaneObstacle.WallVariant;
        var frame = Time.FrameCount;
        var at = PlaneTable.PlaneAt;
        // The obstacle is put 60 ahead of the plane, near enough to touch at once. The wall stands
        // at height 0, while the storm's middle goes 190 below the plane.
        PlaneTable.Obstacle(f, c.variant, new Vec2(at.X + 60, wall ? 0 : at.Y - c.lift));
        f.Step(2);
        Assert.True(PlaneTable.Played(c.sound, frame));
        // The plane is in contact for more than one frame, yet a single obstacle sound may be
        // heard.
        Assert.Equal(1, PlaneSession.Sounds(frame).Count(s => PlaneSoundIds.Obstacles.Contains(s)));
        Assert.StartsWith("Pello_sad", PlaneTable.PelloPlays);
        Assert.NotNull(SceneObject.Find("Bump(Clone)"));
        // Each variant takes the speed to zero, but only the wall also stops the rules, which then
        // stay stopped until the contact ends.
        Assert.Equal((wall, 0f), (rules.IsStopped, rules.CurrentSpeed));
        if (!wall)
        {
            return;
        }
        f.Step(60);
        Assert.True(rules.IsStopped, "the wall holds the plane for as long as they touch");
        f.Press(PlaneSession.HoldPoint);
        f.StepPacedUntil(() => !rules.IsStopped, 240);
        Assert.True(PlaneSession.Penguin.Altitude > 40, "clear above the wall's top");
    }, (variant, sound, lift));

    /// <summary>
    /// Here the contact ends because the wall is destroyed, without the plane moving clear of it.
    /// The stop has to be lifted in that case too, or the plane would hang there with nothing in
    /// front of it.
    /// </summary>
    [Fact]
    public void ABombThatClearsTheWallHoldingThePlaneLetsItGo() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PlaneTable.Start(f);
        var at = PlaneTable.PlaneAt;
        PlaneTable.Obstacle(f, vq_AirplaneObstacle.WallVariant, new Vec2(at.X + 60, 0));
        f.Step(2);
        Assert.True(rules.IsStopped);
        PlaneTable.Apple(f, vq_Apple.TApple.bomb, PlaneTable.PlaneAt);
        f.Step(3);
        Assert.Empty(SceneObject.FindAllWithTag(vq_AirplaneObstacle.ObstacleTag));
        Assert.False(rules.IsStopped);
    });

    [Theory]
    [InlineData((int)vq_Apple.TApple.gold, false, true)]
    [InlineData((int)vq_Apple.TApple.time, false, true)]
    [InlineData((int)vq_Apple.TApple.boost, true, false)]
    [InlineData((int)vq_Apple.TApple.good, false, false)]
    public void AMissedSpecialAppleMakesPelloSadAndATakenOrPlainOneDoesNot(int type, bool touched, bool sad) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var rules = PlaneTable.Start(f);
        PlaneTable.EveryReaction();
        // Placed far to the left and away from the plane's height, so that once the world moves it
        // is gone within the ten steps below. The touched mark is set by hand to stand for an
        // apple already taken.
        var apple = PlaneTable.Apple(f, (vq_Apple.TApple)c.type, new Vec2(-760, 300));
        apple.touched = c.touched;
        Assert.DoesNotContain("sad", PlaneTable.PelloPlays);
        rules.Accelerate();
        f.Step(10);
        Assert.False(apple.IsAlive());
        Assert.Equal(c.sad, PlaneTable.PelloPlays!.StartsWith("Pello_sad", StringComparison.Ordinal));
    }, (type, touched, sad));

    [Fact]
    public void ThePlaneClimbsWhileHeldSinksOtherwiseAndKeepsToItsAltitudesAndPitch() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        PlaneTable.Start(f);
        var penguin = PlaneSession.Penguin;
        Assert.Equal((penguin.minAltitude, 0f), (penguin.Altitude, penguin.Throttle));
        IdleCounter.Instance!.currentIdleTime = 3;
        var frame = Time.FrameCount;
        f.Press(PlaneSession.HoldPoint);
        // Fly records the state after each frame, so the limits can be checked along the whole
        // path and not just at its end.
        var path = Fly(f, penguin, 30);
        Assert.True(IdleCounter.Instance.currentIdleTime < 1, "a new touch counts as play");
        Assert.True(path[^1].Altitude > penguin.minAltitude + 50);
        Assert.Equal(penguin.maxAbsPitch, path[^1].Pitch, 3);
        path.AddRange(Fly(f, penguin, 200));
        // At the top the throttle falls to zero with the finger still down; the same holds at the
        // bottom after the sink.
        Assert.Equal((penguin.maxAltitude, 0f), (path[^1].Altitude, path[^1].Throttle));
        Assert.True(path[^1].Pitch < 1, "the nose comes down at the top");
        f.Release(PlaneSession.HoldPoint);
        var sink = Fly(f, penguin, 60);
        Assert.True(sink[^1].Altitude < penguin.maxAltitude - 50);
        Assert.Equal(-penguin.maxAbsPitch, sink[^1].Pitch, 3);
        path.AddRange(sink);
        path.AddRange(Fly(f, penguin, 200));
        Assert.Equal((penguin.minAltitude, 0f), (path[^1].Altitude, path[^1].Throttle));
        Assert.All(path, p => Assert.InRange(p.Altitude, penguin.minAltitude, penguin.maxAltitude));
        Assert.All(path, p => Assert.InRange(p.Pitch, -penguin.maxAbsPitch, penguin.maxAbsPitch));
        // The finger was down for 230 frames and gave one climb sound: it belongs to the press,
        // not to the frames held. The second press below brings the second.
        Assert.Equal(1, PlaneSession.Sounds(frame).Count(s => s == PlaneSoundIds.Climb));
        f.Press(PlaneSession.HoldPoint);
        f.Step(5);
        Assert.Equal(2, PlaneSession.Sounds(frame).Count(s => s == PlaneSoundIds.Climb));
    });

    [Theory]
    [InlineData((int)DifficultyMode.Easy)]
    [InlineData((int)DifficultyMode.Hard)]
    public void ThePlaneSinksAsFastAsTheModesGravitySays(int mode) => Isolated.Run(static mode =>
    {
        using var f = new EngineFixture();
        PlaneTable.Start(f, (DifficultyMode)mode);
        var penguin = PlaneSession.Penguin;
        f.Press(PlaneSession.HoldPoint);
        f.StepPacedUntil(() => penguin.Altitude >= penguin.maxAltitude, 300);
        // One more frame at the top lets the throttle come to rest at zero, which the sum below
        // takes as its start.
        f.Step();
        f.Release(PlaneSession.HoldPoint);
        const int frames = 20;
        f.Step(frames);
        // The frame of the lift still sees the finger, as its last.
        const int sinking = frames - 1;
        var gravity = ((PlaneGameParameters)PlaneCatalogue.Game.Tuning.GetCurrentSettings((DifficultyMode)mode)).gravity;
        var step = penguin.throttleAccel * gravity / 60;
        var drop = 0.0;
        for (var k = 1; k <= sinking; k++)
        {
            // The sinking speed grows by one step a frame up to maxThrottle, and the drop is the
            // sum of those speeds. If the limit is not reached, the 19 frames give 1 + 2 + ... +
            // 19 = 190 steps.
            drop += Math.Min(penguin.maxThrottle, step * k);
        }
        Assert.InRange(penguin.Altitude, penguin.maxAltitude - drop - 0.1, penguin.maxAltitude - drop + 0.1);
    }, mode);

    [Fact]
    public void TheSpeedEasesUpABoostLastsItsTimeAndObstaclesComeAlsoWhileThePlaneStands() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PlaneSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        f.Step();
        var obstacle = Assert.Single(SceneObject.FindAll<vq_AirplaneObstacle>());
        // No obstacle in the way while the speed is watched.
        var obstacles = rules.obstacleObject;
        // Without a template no new obstacle can come and bring the speed to zero. It is put back
        // further down, before the part that waits for one.
        rules.obstacleObject = null;
        obstacle.Object.Destroy();
        f.Step(30);
        Assert.InRange(rules.CurrentSpeed, 0.01f, rules.CruisingSpeed * 0.5f);
        f.Step(120);
        Assert.InRange(rules.CurrentSpeed, rules.CruisingSpeed * 0.9f, rules.CruisingSpeed);
        rules.ApplyBoost();
        Assert.Equal(rules.CruisingSpeed * rules.gameSettings.boost, rules.CurrentSpeed, 4);
        // The boost is checked five frames before its time is up and again five frames after: for
        // a boost of 3 seconds, at frames 175 and 185.
        f.Step((int)(rules.gameSettings.boostTime * 60) - 5);
        Assert.True(rules.IsBoosted);
        f.Step(10);
        Assert.False(rules.IsBoosted);
        rules.obstacleObject = obstacles;
        rules.Stop();
        var (flown, apples) = (rules._currentPos, Apples());
        // Waits the longest time the settings allow between obstacles and five frames more, so one
        // must have come while the distance and the apples stood still.
        f.Step((int)(rules.gameSettings.obstacleTimerTo * 60) + 5);
        Assert.Equal((flown, apples), (rules._currentPos, Apples()));
        Assert.NotEmpty(SceneObject.FindAll<vq_AirplaneObstacle>());
    });

    [Fact]
    public void APauseHoldsThePlaneTheApplesTheObstaclesAndTheScenery() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PlaneSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        f.Step(60 * 4);
        Gameplay.Pause(true);
        f.Step(2);
        // A finger put down during the pause must not lift the plane, so it is pressed before the
        // first snapshot and stays down.
        f.Press(PlaneSession.HoldPoint);
        var before = Snapshot(rules);
        f.Step(90);
        Assert.Equal(before, Snapshot(rules));
        Assert.Equal(0, SceneObject.Find(PlaneScene.PenguinName)!.GetComponentInChildren<Animator>()!.Speed);
        Gameplay.Resume();
        f.Step(5);
        // Shows that the snapshot does change in play, without which the equality above would
        // prove nothing.
        Assert.NotEqual(before, Snapshot(rules));
    });

    [Theory]
    [InlineData((int)DifficultyMode.Easy)]
    [InlineData((int)DifficultyMode.Hard)]
    public void TheSceneryLandsWithinEachFrameWhereTheScrollPutsItAndShowsTheModesVariant(int mode) => Isolated.Run(static mode =>
    {
        using var f = new EngineFixture();
        var rules = PlaneSession.Load(f, (DifficultyMode)mode);
        ArcadeSession.StartPlaying(f);
        rules.ApplyBoost();
        Assert.Equal(3, vq_scrollableLayer.Items.Count);
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            f.Step();
            foreach (var layer in vq_scrollableLayer.Items)
            {
                var tiles = layer.Object.Children;
                Assert.Equal(PlaneBackdrop.TileCount, tiles.Count);
                for (var i = 0; i < tiles.Count; i++)
                {
                    // Wraps the tile's place into the range from 0 up to TileCount, then shifts it
                    // two tiles left. Rounding down, unlike a remainder, also brings negative
                    // places into that range: with 5 tiles, a position of -3.25 and i = 1 give
                    // -2.25, which wraps to 2.75 and lands 0.75 tile widths right of the middle.
                    var target = PlaneBackdrop.TileWidth * (layer.CurrentPos + i - (MathF.Floor((layer.CurrentPos + i) / PlaneBackdrop.TileCount) * PlaneBackdrop.TileCount) - 2);
                    Assert.Equal(target, tiles[i].Transform.LocalPosition.X, 3);
                    // The mode's number serves as the index of the child, so a tile's variants
                    // must stand in the order of DifficultyMode.
                    Assert.True(tiles[i].Children[mode].ActiveSelf);
                }
            }
        }
        Assert.True(vq_scrollableLayer.Items[^1].CurrentPos < -PlaneBackdrop.TileCount / 2, "the near layer's tiles have wrapped");
    }, mode);

    [Fact]
    public void LeavingTheSceneMidPlayIsSilentAndLeavesNoLayerListed() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        PlaneSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        f.Step(60 * 3);
        // A clock apple has a sound for its going, so one is left in the scene to show that
        // unloading does not set it off.
        PlaneTable.Apple(f, vq_Apple.TApple.time, new Vec2(500, 0));
        var frame = Time.FrameCount;
        Scene.Load("SelectGame");
        f.Step(3);
        Assert.Empty(SceneObject.FindAll<vq_Apple>());
        Assert.Empty(vq_scrollableLayer.Items);
        Assert.DoesNotContain(AudioSystem.Of().Played, p => p.Frame >= frame);
    });

    /// <summary>Opens the rules' next apple slot as one frame of flight would.</summary>
    private static void NextSlot(vq_AirplaneGameRules rules)
    {
        // Slightly more than one distance between apples, so that rounding cannot leave the slot
        // unopened. SpawnObject is called by hand because the rules are out of the session and get
        // no frames of their own.
        rules._currentPos += rules.distanceBetweenApples * 1.01f;
        rules.SpawnObject();
    }

    private static int Apples() => SceneObject.FindAll<vq_Apple>().Count;

    private static List<(float Altitude, float Throttle, float Pitch)> Fly(EngineFixture f, vq_Penguin penguin, int frames)
    {
        var path = new List<(float, float, float)>();
        for (var i = 0; i < frames; i++)
        {
            f.Step();
            path.Add((penguin.Altitude, penguin.Throttle, penguin.Pitch));
        }
        return path;
    }

    /// <summary>Where everything that moves stands now, and the distance flown.</summary>
    private static string Snapshot(vq_AirplaneGameRules rules)
    {
        // Joins the places of apples, obstacles, scenery tiles and the penguin into one text, so a
        // single comparison covers them all, and an object that came or went changes it as well.
        var places = SceneObject.FindAll<vq_Apple>().Select(a => a.Transform.Position)
            .Concat(SceneObject.FindAll<vq_AirplaneObstacle>().Select(o => o.Transform.Position))
            .Concat(vq_scrollableLayer.Items.SelectMany(l => l.Object.Children.Select(t => t.Transform.Position)))
            .Append(PlaneSession.Penguin.Transform.Position);
        return rules._currentPos + " " + string.Join(";", places);
    }
}
