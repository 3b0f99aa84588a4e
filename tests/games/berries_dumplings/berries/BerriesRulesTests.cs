/*
 * Plays the berry round's rules frame by frame and through touches, then reads the outcome from
 * the score, the clock, the selected berry and the list of live pickups. Tests of play open with
 * Round, which loads the scene and steps past the tutorial and countdowns; the shelf test stops at
 * the loaded scene. A test then waits for a pickup, finds its jar by kind, touches both at their
 * screen points and steps frames so the game can answer. Some tests set the appearance counter by
 * hand to reach a rare pickup without playing up to it.
 */
using System.Collections.Generic;
using System.Linq;
using Games.PelloBerries;
using Games.PelloBerries.Core;
using Games.RoundFrame;
using Pello.Engine;
using Project;
using Xunit;

namespace Games.Tests;

public sealed class BerriesRulesTests
{
    /// <summary>
    /// The fixture is handed back undisposed, so the caller owns it and must hold it in a using; F
    /// and the engine are of use only while it lives.
    /// </summary>
    private static (RoundFixture Fixture, EngineFixture F, GameEngine Engine) Round(DifficultyMode mode)
    {
        var fixture = new RoundFixture();
        var engine = BerriesSession.Load(fixture.F, mode);
        BerriesSession.StartRound(fixture.F, engine);
        return (fixture, fixture.F, engine);
    }

    /// <summary>The first live berry that has a jar on the shelf, once it has popped in.</summary>
    private static BerriesController Berry(EngineFixture f, GameEngine engine, BerriesController? other = null)
    {
        var berries = BerriesSession.Berries(engine);
        BerriesController? found = null;
        // The condition stores its find as it tests, so the berry returned is the one that ended
        // the wait. Golden berries are passed over, and a caller that already holds a berry names
        // it as other to get a second one.
        f.StepUntil(
            () => (found = berries.Live.FirstOrDefault(b => BerryKinds.IsBerry(b.GetBerryTypes()) && b != other && !b.IfGolden())) is not null,
            "a berry",
            600);
        // Most kinds start at zero size and grow, so a touch sent at once could miss.
        f.Step(20);
        return found!;
    }

    /// <summary>
    /// The lookup may be taken as non-null because a live berry's kind has its jar on the shelf,
    /// the rule the first test checks.
    /// </summary>
    private static JarController JarOf(GameEngine engine, BerriesController berry) => BerriesSession.Jars(engine).FindJarController(berry.GetBerryTypes())!;

    private static Vec2 Point(SceneObject obj) => Hands.ScreenPoint(obj);

    [Theory]
    [InlineData(DifficultyMode.Easy)]
    [InlineData(DifficultyMode.Hard)]
    public void NeverMorePickupsThanTheModeAllowsNorTwoOfAKindNorAKindWithoutItsJar(DifficultyMode mode)
    {
        var (fixture, f, engine) = Round(mode);
        using var _ = fixture;
        // The limit comes from the game's own parameters for the mode, so retuning it does not
        // break the test.
        var most = BerriesManager.Parameters(engine.GetManager<GameManager>()).objectsCount;
        var berries = BerriesSession.Berries(engine);
        var seen = 0;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            f.Step();
            Assert.InRange(berries.Live.Count, 0, most);
            // Clocks and candies count towards the limit but have no jar, so only true berries are
            // checked for doubles and for a jar.
            var kinds = berries.Live.Where(b => BerryKinds.IsBerry(b.GetBerryTypes())).Select(b => b.GetBerryTypes()).ToList();
            Assert.Equal(kinds.Count, kinds.Distinct().Count());
            Assert.All(kinds, k => Assert.NotNull(BerriesSession.Jars(engine).FindJarController(k)));
            seen = System.Math.Max(seen, berries.Live.Count);
        }
        // The limit must also be reached within the 1200 frames; otherwise a round that hardly
        // spawned would pass.
        Assert.Equal(most, seen);
    }

    [Fact]
    public void ABerryTappedAndThenItsJarFliesInAndFiveFillTheJarWhichThePawsSwapForANewOne()
    {
        var (fixture, f, engine) = Round(DifficultyMode.Easy);
        using var _ = fixture;
        var context = Gameplay.Context!;
        // The clock is held here and again after each delivery, so the round cannot run out
        // however many berries are needed.
        context.Time.Stop();
        var scores = new Dictionary<JarController, List<int>>();
        JarController? filled = null;
        // Berries come in no set order, so points are listed per jar until one is full. With three
        // jars taking five each, that is 13 deliveries at the latest: four in each jar and one
        // more.
        while (filled is null)
        {
            var berry = Berry(f, engine);
            var jar = JarOf(engine, berry);
            var before = context.Score;
            f.Tap(Point(berry.Object));
            Assert.Same(berry, BerriesSession.Berries(engine).Selected);
            Assert.True(jar.Glowing);
            // Lets the short guard after a selection pass before the next touch.
            f.Step(20);
            f.Tap(Point(jar.Object));
            f.StepUntil(() => berry.IfDestroyed(), "the berry in its jar", 120);
            context.Time.Stop();
            (scores.TryGetValue(jar, out var list) ? list : scores[jar] = []).Add(context.Score - before);
            filled = jar.IfFull() ? jar : null;
        }
        // Four berries bring 10 each and the filling one 40, so a jar filled by single taps is
        // worth 80.
        Assert.Equal([10, 10, 10, 10, 40], scores[filled]);
        var kind = filled.GetBerryTypes();
        // Takes up to twelve pictures, eight frames apart, stopping early if the jar goes; the
        // later loop numbers on from 12 whatever this one reached.
        for (var moment = 0; !filled.Object.IsDestroyed && moment < 12; moment++)
        {
            f.SavePicture("berries", $"paws-{moment:00}");
            f.Step(8);
        }
        f.StepUntil(() => filled.Object.IsDestroyed, "the full jar taken away", 600);
        f.StepUntil(() => BerriesSession.Jars(engine).GetJarControllers().Count == 3, "a new jar", 600);
        for (var moment = 12; moment < 30; moment++)
        {
            f.SavePicture("berries", $"paws-{moment:00}");
            f.Step(8);
        }
    }

    /// <summary>
    /// The lengths 99 and 100 stand on either side of the limit: below it a drag counts as a
    /// selection, from it on the berry is lost. The jar row's distance is not used.
    /// </summary>
    public static TheoryData<string, double, int, bool> Drags => new()
    {
        // Where the drag ends (onto its jar, or so far from its start), the points, and whether the berry is left selected.
        { "jar", 0, 10, false },
        { "short", 99, 0, true },
        { "far", 100, 0, false },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void ABerryDraggedOntoItsJarGoesInNearItsStartIsSelectedAndElsewhereIsLost(string end, double distance, int points, bool selected)
    {
        var (fixture, f, engine) = Round(DifficultyMode.Normal);
        using var _ = fixture;
        var berry = Berry(f, engine);
        var jar = JarOf(engine, berry);
        var from = Point(berry.Object);
        // A vertical drag makes its length exactly the distance asked for. The side of 500 the
        // berry is on sets the direction: with 100, one at 700 ends at 600 and one at 300 ends at
        // 400.
        var to = end == "jar" ? Point(jar.Object) : from + new Vec2(0, from.Y > 500 ? -distance : distance);
        var before = Gameplay.Context!.Score;
        f.Drag(from, to, frames: 12);
        f.Step(2);
        Assert.Equal(points, Gameplay.Context.Score - before);
        Assert.Equal(selected, BerriesSession.Berries(engine).Selected == berry);
        // A berry is either still selected or gone; delivery and loss both end in its destruction,
        // and only the points tell them apart.
        Assert.Equal(!selected, berry.IfDestroyed());
        if (end == "jar")
        {
            // The fill reads 2 after a single berry, so it is not a plain count of deliveries.
            Assert.Equal(2, jar.FillAmount);
        }
    }

    [Fact]
    public void WhenAnotherPickupGoesWhileABerryIsSelectedItsJarStillTakesTheTap()
    {
        var (fixture, f, engine) = Round(DifficultyMode.Normal);
        using var _ = fixture;
        var berry = Berry(f, engine);
        var other = Berry(f, engine, berry);
        var jar = JarOf(engine, berry);
        f.Tap(Point(berry.Object));
        f.Step(20);
        // Destroyed directly, not by touch, since a touch elsewhere would itself disturb the
        // selection.
        other.Destroy();
        f.Step();
        Assert.True(jar.TakesTaps);
        var before = Gameplay.Context!.Score;
        f.Tap(Point(jar.Object));
        f.StepUntil(() => berry.IfDestroyed(), "the berry in its jar", 120);
        Assert.Equal(10, Gameplay.Context.Score - before);
    }

    [Fact]
    public void ASelectedBerryIsLostToAStrayTouchAfterTheGuardButNotToOneWithinIt()
    {
        var (fixture, f, engine) = Round(DifficultyMode.Normal);
        using var _ = fixture;
        var berry = Berry(f, engine);
        f.Tap(Point(berry.Object));
        // Must be a point where nothing answers a touch, or the tap would not be a stray one.
        var empty = new Vec2(1250, 400);
        f.Tap(empty);
        f.Step();
        Assert.False(berry.IfDestroyed());
        // Twenty frames outlast the guard, so the same touch that was ignored now costs the berry.
        f.Step(20);
        f.Tap(empty);
        f.Step(12);
        Assert.True(berry.IfDestroyed());
        Assert.Null(BerriesSession.Berries(engine).Selected);
    }

    /// <summary>
    /// The counter's value before an appearance decides what comes. 30 is a multiple of both 10 and
    /// 15 and brings the clock, not the candy.
    /// </summary>
    public static TheoryData<int, BerryTypes?> Specials => new()
    {
        { 10, BerryTypes.Timer },
        { 15, BerryTypes.Candy },
        { 30, BerryTypes.Timer },
        { 11, null },
    };

    [Theory]
    [MemberData(nameof(Specials))]
    public void TheAppearanceCounterBringsClocksAndCandies(int counter, BerryTypes? special)
    {
        var (fixture, f, engine) = Round(DifficultyMode.Hard);
        using var _ = fixture;
        var berries = BerriesSession.Berries(engine);
        f.StepUntil(() => berries.Live.Count > 0, "a first pickup", 300);
        var count = berries.Live.Count;
        berries.Appearances = counter;
        // Watching the count alone could miss an appearance in a frame where another pickup
        // leaves, so a moved counter ends the wait too.
        f.StepUntil(() => berries.Live.Count > count || berries.Appearances != counter, "the next appearance", 600);
        var made = berries.Live[^1];
        if (special is { } kind)
        {
            Assert.Equal(kind, made.GetBerryTypes());
        }
        else
        {
            Assert.True(BerryKinds.IsBerry(made.GetBerryTypes()));
        }
        Assert.Equal(counter + 1, berries.Appearances);
    }

    /// <summary>
    /// Here the value after the appearance decides: the counter stands at 19, the next berry raises
    /// it to 20 and is the golden one.
    /// </summary>
    [Fact]
    public void TheBerryThatRaisesTheCounterToTwentyIsGolden()
    {
        var (fixture, f, engine) = Round(DifficultyMode.Hard);
        using var _ = fixture;
        var berries = BerriesSession.Berries(engine);
        f.StepUntil(() => berries.Live.Count > 0, "a first pickup", 300);
        berries.Appearances = 19;
        f.StepUntil(() => berries.Appearances == 20, "the twentieth appearance", 600);
        Assert.True(berries.Live[^1].IfGolden());
    }

    public static TheoryData<BerryTypes, int, int> Bonuses => new()
    {
        { BerryTypes.Timer, 5, 0 },
        { BerryTypes.Candy, 0, 50 },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void AClockTappedAddsFiveSecondsAndACandyFiftyPoints(BerryTypes kind, int seconds, int points)
    {
        var (fixture, f, engine) = Round(DifficultyMode.Hard);
        using var _ = fixture;
        var berries = BerriesSession.Berries(engine);
        f.StepUntil(() => berries.Live.Count > 0, "a first pickup", 300);
        // Puts the counter on a value that brings the wanted bonus next, as in the table of
        // specials.
        berries.Appearances = kind == BerryTypes.Timer ? 10 : 15;
        BerriesController? bonus = null;
        f.StepUntil(() => (bonus = berries.Live.FirstOrDefault(b => b.GetBerryTypes() == kind)) is not null, "the bonus", 600);
        f.Step(20);
        var clock = Gameplay.Context!.Time;
        // With the clock stopped, the tap alone can change the time left, so the difference is
        // exactly the bonus.
        clock.Stop();
        var left = clock.TimerValue;
        var score = Gameplay.Context.Score;
        f.Tap(Point(bonus!.Object));
        Assert.True(bonus.IfDestroyed());
        Assert.Equal(left + seconds, clock.TimerValue, 2);
        Assert.Equal(score + points, Gameplay.Context.Score);
    }

    /// <summary>
    /// The end slots stay at 205 and 845 whatever the number of jars; the 640 between them is split
    /// into steps of 320 for three jars and 160 for five.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 205, 525, 845 })]
    [InlineData(5, new[] { 205, 365, 525, 685, 845 })]
    public void TheJarsStandInEvenSlotsAcrossTheShelf(int jars, int[] slots)
    {
        using var fixture = new RoundFixture();
        var engine = BerriesSession.Load(fixture.F, jars == 3 ? DifficultyMode.Easy : DifficultyMode.Hard);
        fixture.F.Step(2);
        var placed = BerriesSession.Jars(engine).GetJarControllers().Select(j => ((int)j.Transform.LocalPosition.X, (int)j.Transform.LocalPosition.Y)).ToArray();
        Assert.Equal(slots.Select(x => (x, JarManager.startPoseY)).ToArray(), placed);
    }

    /// <summary>
    /// Once a berry has come and gone, picked and mid-wiggle, the next of its kind comes back as the same copy, fresh
    /// and allocating nothing; the copy kept over a restart comes back in the new round and answers its managers.
    /// </summary>
    [Fact]
    public void ASpawnFromAWarmPoolAllocatesNothingAndRisesFresh()
    {
        var (fixture, f, engine) = Round(DifficultyMode.Normal);
        using var _ = fixture;
        var berries = BerriesSession.Berries(engine);
        var first = Berry(f, engine);
        var kind = first.GetBerryTypes();
        var size = first.GetRectTransform()!.SizeDelta;
        // Glowing, mid-wiggle and then selected, the berry goes back to the pool with as much
        // state to clear as possible.
        first.Glow();
        f.Step(10);
        f.Tap(Point(first.Object));
        Assert.Same(first, berries.Selected);
        // From here the test counts on being the only maker of pickups, as the checks for a single
        // live one need.
        berries.HoldWithRound();
        // Loops over a copy, because destroying a berry takes it out of Live.
        foreach (var berry in berries.Live.ToList())
        {
            berry.Destroy();
        }
        Assert.False(first.Object.ActiveSelf);
        // Warm what a first call of each step sets up once for the process.
        var areas = engine.GetPanel<PanelSpawnAreas>()!;
        // Chosen before the measurement, so the cost of finding a place is not counted.
        var place = areas.GetRandomPosition(kind);
        for (var i = 0; i < 3; i++)
        {
            areas.CreateBerry(kind, false, place)!.Destroy();
        }

        // Nothing but the spawn may stand between the two readings, since whatever this thread
        // allocates there would be counted.
        var before = System.GC.GetAllocatedBytesForCurrentThread();
        var again = areas.CreateBerry(kind, false, place);
        var allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        again!.SetLifeTimer(1);
        again.Destroy();
        // Goes through the manager this time, which enters the berry in Live and gives it a life
        // timer.
        berries.CreateBerry(kind, false, false);
        Assert.Same(again, Assert.Single(berries.Live));
        Assert.Same(first, again);
        Assert.Equal(kind, again.GetBerryTypes());
        Assert.False(again.IfDestroyed() || again.IfGolden() || again.MoveingToJar());
        Assert.True(again.HasLifeTimer && again.Object.ActiveSelf && again.GetCanvasGroup()!.BlocksRaycasts);
        Assert.Same(engine.GetPanel<PanelSpawnCarrot>()!.Object, again.Object.Parent);
        var model = Jvk_Helper.FindChildByName(again.Object, BerriesController.MainModelName, 1)!;
        Assert.Equal(0, model.Transform.LocalRotation);
        Assert.False(Jvk_Helper.FindChildByName(again.Object, BerriesController.FlareName, 1)?.ActiveSelf ?? false);
        Assert.False(Jvk_Helper.FindChildByName(again.Object, BerriesController.GlowName, 1)?.ActiveSelf ?? false);
        // A carrot does not grow from nothing as the other kinds do, so its starting size is not
        // checked.
        if (kind != BerryTypes.Carrot)
        {
            Assert.Equal(0, again.GetRectTransform()!.SizeDelta.X, 1);
            Assert.Equal(0, again.GetRectTransform()!.SizeDelta.Y, 1);
        }
        f.Step(30);
        // Back at the size measured in its first life, so reuse neither shrinks nor stretches it.
        Assert.Equal(size, again.GetRectTransform()!.SizeDelta);
        Assert.Equal(0, model.Transform.LocalRotation);
        f.Tap(Point(again.Object));
        Assert.Same(again, berries.Selected);
        again.Destroy();

        Gameplay.Restart();
        BerriesSession.StartRound(f, engine);
        // The restart replaced the manager, so it must be asked for again; the old reference would
        // show the finished round.
        var fresh = BerriesSession.Berries(engine);
        Assert.NotSame(berries, fresh);
        fresh.HoldWithRound();
        foreach (var berry in fresh.Live.ToList())
        {
            berry.Destroy();
        }
        fresh.CreateBerry(kind, false, false);
        Assert.Same(first, Assert.Single(fresh.Live));
        f.Step(30);
        f.Tap(Point(first.Object));
        // The tap has to reach the new manager, which a kept copy still tied to the old one would
        // fail to do.
        Assert.Same(first, fresh.Selected);
    }
}
