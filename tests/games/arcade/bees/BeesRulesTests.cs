/*
 * Pins down the rules of the bees game: which kind spawns when, how hits, landings and explosions
 * play out, what they pay, and what a pause or a scene change does. Most tests set the rules up
 * through BeesTable.Start, then spawn bees or place them at chosen spots and tap them. Those that
 * need a running round load it with BeesSession and let frames pass. Results are read from the
 * static vq_beeTapper.Live list, the score in Gameplay.Context, the sounds played since a noted
 * frame, and effect objects found by their clone names.
 */
using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

public sealed class BeesRulesTests
{
    [Fact]
    public void SpecialBeesComeOnTheirCountsClockFirstThenDynamiteThenGold() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = BeesTable.Start(f);
        rules._gameSettings = new BeesGameParameters { dymaniteGap = 12 };
        var kinds = new Dictionary<string, List<int>>();
        for (var spawn = 1; spawn <= 80; spawn++)
        {
            rules.spawnBee();
            // The newest bee is last in Live; its name without the clone suffix is the name of its
            // template.
            var name = vq_beeTapper.Live[^1].Name.Replace("(Clone)", string.Empty);
            (kinds.TryGetValue(name, out var at) ? at : kinds[name] = []).Add(spawn);
        }
        Assert.Equal([25, 50, 75], kinds["ClockBee"]);
        // Dynamite is due 12 spawns after the previous one. After 13 that would be spawn 25, but
        // the clock bee takes it, so dynamite follows at 26; the same happens at 50 and 75.
        Assert.Equal([13, 26, 38, 51, 63, 76], kinds["DynamiteBee"]);
        Assert.Equal([36, 72], kinds["GoldBee"]);
    });

    [Theory]
    [InlineData((int)DifficultyMode.Easy, 0.75f)]
    [InlineData((int)DifficultyMode.Hard, 1.35f)]
    public void TheModesTuningComesFromTheCatalogueEntryAndSpeedsTheBees(int mode, float speed) => Isolated.Run(static tuned =>
    {
        using var f = new EngineFixture();
        var rules = BeesTable.Start(f, (DifficultyMode)tuned.mode);
        Assert.Equal(tuned.speed, rules._gameSettings.speedMultipler);
        rules.spawnBee();
        var bee = vq_beeTapper.Live[^1];
        // Speed divides the flight time: at 0.75 a flight takes a third longer than the template
        // says, and at 1.35 about a quarter less.
        Assert.Equal(BeeTemplates.Plain.FlightSeconds / tuned.speed, bee.GetComponent<SplineWalker>()!.duration, 3);
    }, (mode, speed));

    [Fact]
    public void AtTheStartOnlyTheFirstKindComesAndLaterTheHarderKindsOpen() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = BeesTable.Start(f);
        // A gap of 1000 is far beyond the 40 spawns made here, so dynamite can't mix with the
        // ordinary kinds; Spawned holds back the gold and clock bees.
        rules._gameSettings = new BeesGameParameters { dymaniteGap = 1000 };
        var early = Spawned(rules, 20, difficulty: 0);
        var late = Spawned(rules, 20, difficulty: 1);
        Assert.Equal(["Bee"], early.Distinct());
        Assert.Contains("ArmouredBee", late);
    });

    [Fact]
    public void TheFirstTwoBeesComeOnConsecutiveFramesAndTheNextAfterTheInterval() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        BeesSession.Load(f, DifficultyMode.Normal);
        f.Tap(new Vec2(683, 384));
        var counts = new List<int>();
        for (var i = 0; i < 60 * 10; i++)
        {
            f.Step();
            // Frames of the countdown are left out, so the list starts with the first frame of
            // play.
            if (Gameplay.IsPlaying)
            {
                counts.Add(vq_beeTapper.Live.Count);
            }
        }
        var first = counts.IndexOf(1);
        Assert.Equal([1, 2], counts.Skip(first).Take(2));
        // The third bee comes about one to two seconds after the first, at 60 frames a second. If
        // it never came, IndexOf would give -1 and the range would fail.
        Assert.InRange(counts.IndexOf(3) - first, 60, 125);
    });

    [Fact]
    public void AnArmouredBeeLosesAPieceAtEachHitAndGoesWithItsRewardAtTheLast() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        BeesTable.Start(f);
        var bee = BeesTable.Place(f, BeeTemplates.Armoured, new Vec2(100, 100));
        var rig = bee.Object.GetComponentInChildren<CutoutRig>()!;
        var frame = Time.FrameCount;
        BeesTable.Tap(f, bee);
        // The first hit takes the cargo and leaves the helmet, the second takes the helmet, and
        // the third removes the bee.
        Assert.Equal((2, "cargo_none", "hat_helmet"), (bee.health, rig.Shown("cargo"), rig.Shown("hat")));
        Assert.True(BeesTable.Played(BeeSounds.Hit, frame));
        Assert.NotNull(SceneObject.Find("TapBurst(Clone)"));
        Assert.NotNull(SceneObject.Find("Shield(Clone)"));
        BeesTable.Tap(f, bee);
        Assert.Equal((1, "hat_none"), (bee.health, rig.Shown("hat")));
        Assert.NotNull(SceneObject.Find("Helmet(Clone)"));
        // Hits that only strip armour pay nothing; the whole reward of 30 comes with the last one.
        Assert.Equal(0, Gameplay.Context!.Score);
        // Noted anew so that the sound check below covers the last hit alone.
        frame = Time.FrameCount;
        BeesTable.Tap(f, bee);
        f.Step();
        Assert.False(bee.IsAlive());
        Assert.Equal(30, Gameplay.Context.Score);
        Assert.NotNull(SceneObject.Find("Poof(Clone)"));
        Assert.True(BeesTable.Played(BeeSounds.Gone, frame));
    });

    [Fact]
    public void ABeeOnTheBarrelDrinksThenDropsAwayUnrewardedAndCountsAsGone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        BeesTable.Start(f);
        var counter = vq_Bee_counter.Instance!;
        // At 0.995 of its path the bee is just short of the end, so a single step lands it on the
        // barrel.
        var bee = BeesTable.Place(f, BeeTemplates.Plain, new Vec2(0, -153), progress: 0.995f);
        var frame = Time.FrameCount;
        f.Step();
        Assert.True(bee.beeLanded);
        Assert.Equal(1, vq_barrel.inst!.bees);
        // A bee sits for 2 to 3 seconds; the 0.05 allows for the time the landing step may already
        // have used.
        Assert.InRange(bee.sitTimer, 2 - 0.05f, 3);
        Assert.True(BeesTable.Played(BeeSounds.Drinking, frame));
        Assert.Equal(0, bee.anim!.Speed);
        var height = bee.Transform.Position.Y;
        // 185 frames outlast the longest sit of 3 seconds, or 180 frames, so by now the bee must
        // be falling, below the height noted while it sat.
        f.Step(60 * 3 + 5);
        Assert.True(bee.Transform.Position.Y < height);
        f.StepPacedUntil(() => !bee.IsAlive(), 200);
        // The bee scores nothing, yet the counter must include it as gone.
        Assert.Equal((0, 1), (Gameplay.Context!.Score, counter.beeCount));
    });

    [Fact]
    public void TappingABeeOnTheBarrelSendsItAwayWithoutReward() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        BeesTable.Start(f);
        // A gold bee is used because its reward comes with a bonus sound, so a reward paid by
        // mistake would show in both the score and the sounds.
        var bee = BeesTable.Place(f, BeeTemplates.Gold, new Vec2(0, -153), progress: 0.995f);
        f.Step();
        var frame = Time.FrameCount;
        BeesTable.Tap(f, bee);
        f.Step();
        Assert.False(bee.IsAlive());
        Assert.Equal(0, Gameplay.Context!.Score);
        Assert.NotNull(SceneObject.Find("Poof(Clone)"));
        Assert.True(BeesTable.Played(BeeSounds.Gone, frame));
        Assert.False(BeesTable.Played(ArcadeSounds.Bonus, frame));
    });

    [Fact]
    public void DynamiteClearsTheBeesNearItEachWithItsOwnRewardAndSetsOffDynamiteNearIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        BeesTable.Start(f);
        var boom = BeesTable.Place(f, BeeTemplates.Dynamite, new Vec2(-300, 0));
        var near = BeesTable.Place(f, BeeTemplates.Armoured, new Vec2(-100, 0));
        var second = BeesTable.Place(f, BeeTemplates.Dynamite, new Vec2(0, 200));
        // About 680 from the first dynamite but 350 from the second. The far bee survives at about
        // 673 from the second, so a blast doesn't reach that far, and this one can only go through
        // the chain.
        var nearSecond = BeesTable.Place(f, BeeTemplates.Plain, new Vec2(350, 200));
        var far = BeesTable.Place(f, BeeTemplates.Plain, new Vec2(500, -250));
        var frame = Time.FrameCount;
        BeesTable.Tap(f, boom);
        f.Step(3);
        Assert.Equal([false, false, false, false, true], new[] { boom, near, second, nearSecond, far }.Select(b => b.IsAlive()));
        // The armoured bee pays its full 30 although it was never stripped, which leaves 10 for
        // the plain bee and the two dynamites together.
        Assert.Equal(40, Gameplay.Context!.Score);
        Assert.True(BeesTable.Played(BeeSounds.DynamiteVoice, frame));
        Assert.True(BeesTable.Played(BeeSounds.Hit, frame));
        Assert.NotNull(SceneObject.Find("Blast(Clone)"));
    });

    [Fact]
    public void GoldAndClockBeesPayTheirBonusesWithASparkle() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        BeesTable.Start(f);
        var clock = Gameplay.Context!.Time;
        var limit = clock.TimerValue;
        var gold = BeesTable.Place(f, BeeTemplates.Gold, new Vec2(-200, 0));
        var timeBee = BeesTable.Place(f, BeeTemplates.Clock, new Vec2(200, 0));
        var frame = Time.FrameCount;
        BeesTable.Tap(f, gold);
        BeesTable.Tap(f, timeBee);
        f.Step();
        Assert.Equal(50, Gameplay.Context.Score);
        // The clock bee adds 5 seconds; up to half a second may have run off during the taps and
        // the step.
        Assert.InRange(clock.TimerValue, limit + 4.5f, limit + 5);
        Assert.True(BeesTable.Played(ArcadeSounds.Bonus, frame));
        Assert.NotNull(SceneObject.Find("TapGolden(Clone)"));
        Assert.NotNull(SceneObject.Find("TapClock(Clone)"));
        Assert.NotNull(SceneObject.Find("TimerValue+5(Clone)"));
    });

    [Fact]
    public void APauseHoldsTheBeesTheirWingsAndTheirDrinking() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        BeesSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        // Eight seconds of play put bees in the air, so the pause is tested on flying bees as well
        // as on the one drinking.
        f.Step(60 * 8);
        var drinking = BeesTable.Place(f, BeeTemplates.Plain, new Vec2(0, -153), progress: 0.995f);
        f.Step(2);
        Gameplay.Pause(true);
        f.Step();
        var bees = vq_beeTapper.Live.ToArray();
        // ToArray fixes the positions now. A lazy query would read them again after the wait and
        // compare the bees with themselves.
        var places = bees.Select(b => b.Transform.Position).ToArray();
        var sitting = drinking.sitTimer;
        f.Step(120);
        Assert.Equal(places, bees.Select(b => b.Transform.Position));
        Assert.All(bees, b => Assert.Equal(0, b.anim!.Speed));
        Assert.Equal(sitting, drinking.sitTimer);
        // An unchanged count means that no bee spawned or left during the two seconds of pause.
        Assert.Equal(bees.Length, vq_beeTapper.Live.Count);
    });

    [Fact]
    public void ThePupilsTurnTowardsTheBarrelWhicheverWayTheBeeFaces() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        BeesTable.Start(f);
        var left = BeesTable.Place(f, BeeTemplates.Plain, new Vec2(-400, 100));
        var right = BeesTable.Place(f, BeeTemplates.Plain, new Vec2(400, 100));
        // Mirrors the sprite by negating its X scale, so this bee faces the other way while its
        // pupils must still turn to the barrel.
        right.sprite!.LocalScale = right.initialScale with { X = -right.initialScale.X };
        f.Step();
        Assert.True(Offset(left) > 0.5, "a bee left of the barrel looks right");
        Assert.True(Offset(right) < -0.5, "a bee right of the barrel looks left");
    });

    [Fact]
    public void LeavingTheSceneMidPlayIsSilentAndLeavesNoBeeListed() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        BeesSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        f.Step(60 * 6);
        Assert.NotEmpty(vq_beeTapper.Live);
        var frame = Time.FrameCount;
        Scene.Load("SelectGame");
        // Lets the scene change take effect before the list and the sounds are checked.
        f.Step(2);
        Assert.Empty(vq_beeTapper.Live);
        Assert.False(BeesTable.Played(BeeSounds.Gone, frame));
        Assert.DoesNotContain(AudioSystem.Of().Played, p => p.Frame >= frame && p.Group == "VOICE");
    });

    /// <summary>How far the left pupil stands from its rest towards world right, in world units.</summary>
    private static double Offset(vq_beeTapper bee)
    {
        var parent = bee.eye1!.Transform.Parent!;
        // Both points pass through the parent's transform, so mirroring is included: under an X
        // scale of -1, a local shift of +2 gives -2 in the world.
        return parent.TransformPoint(bee.eye1.Transform.LocalPosition.XY).X - parent.TransformPoint(bee.eye1pos.XY).X;
    }

    private static List<string> Spawned(vq_BeesGameRules rules, int count, float difficulty)
    {
        rules._difficulty = difficulty;
        var names = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // Reset before each spawn, as the counters would otherwise reach their limits and put
            // gold or clock bees among the names.
            rules._goldBeeSpawnCounter = 0;
            rules._timeBeeSpawnCounter = 0;
            rules.spawnBee();
            names.Add(vq_beeTapper.Live[^1].Name.Replace("(Clone)", string.Empty));
        }
        return names;
    }
}
