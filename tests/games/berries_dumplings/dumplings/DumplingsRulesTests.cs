/*
 * Plays a running dumpling round and checks its rules: how many dumplings live at once, what a tap
 * pays, and what a pause or a reused copy does. A test gets its round from Round and mostly waits
 * for a fitting dumpling with Next. It then calls the dumpling's click handler directly, so no
 * screen position or input frame comes into it. Score and time are read through the static
 * Gameplay.Context, so they have a meaning only after the round is started.
 */
using System.Linq;
using Games.PelloDumplings;
using Games.RoundFrame;
using Pello.Engine;
using Project;
using Xunit;

namespace Games.Tests;

public sealed class DumplingsRulesTests
{
    /// <summary>
    /// The fixture comes back undisposed and the caller owns it: each test binds it to a using
    /// variable at once. F is the same fixture's engine, not a second one.
    /// </summary>
    private static (RoundFixture Fixture, EngineFixture F, GameEngine Engine) Round(DifficultyMode mode)
    {
        var fixture = new RoundFixture();
        var engine = DumplingsSession.Load(fixture.F, mode);
        BerriesSession.StartRound(fixture.F, engine);
        return (fixture, fixture.F, engine);
    }

    /// <summary>
    /// The wait's condition stores the match itself, so the dumpling returned is the one that ended
    /// the wait. Destroyed dumplings and those flying to the pan are passed over, because Live can
    /// still hold them. The wait is limited to 1200 frames, 20 s at 60 a second.
    /// </summary>
    private static DumplingController Next(EngineFixture f, DumplingsManager dumplings, System.Func<DumplingController, bool> which, string what)
    {
        DumplingController? found = null;
        f.StepUntil(() => (found = dumplings.Live.FirstOrDefault(d => !d.IfDestroyed() && d.Task != DumplingController.TaskType.MoveToPan && which(d))) is not null, what, 1200);
        return found!;
    }

    [Fact]
    public void FastTappingNeverBuildsMoreDumplingsThanThereAreFreeHoles()
    {
        var (fixture, f, engine) = Round(DifficultyMode.Hard);
        using var _ = fixture;
        var dumplings = DumplingsSession.Dumplings(engine);
        var most = dumplings.Parameters.maxCountTo;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            // Each one is tapped the frame it comes: the flying ones keep their holes while new ones come.
            foreach (var dumpling in dumplings.Live.Where(d => d.Task != DumplingController.TaskType.MoveToPan).ToList())
            {
                // The loop walks a copy made by ToList, so a tap that takes a dumpling out of Live
                // cannot break the enumeration.
                dumpling.ListenerClickEvent();
            }
            f.Step();
            // Live still holds the dumplings on their way to the pan, so it has the wider bound of
            // 9, while LiveCount must keep to maxCountTo.
            Assert.InRange(dumplings.Live.Count, 0, 9);
            Assert.InRange(dumplings.LiveCount, 0, most);
        }
        // Without a score the bounds above would also hold for a round in which no tap had
        // counted.
        Assert.True(Gameplay.Context!.Score > 0);
    }

    /// <summary>
    /// The last row settles a clash: 126 is both 9 × 14 and 7 × 18, and a clock is expected there,
    /// not gold.
    /// </summary>
    public static TheoryData<int, bool, bool, int, int> Kinds => new()
    {
        // The counter before the batch, whether the batch is golden and clocks, the points and seconds a tap gives.
        { 1, false, false, 10, 0 },
        { 14, true, false, 50, 0 },
        { 18, false, true, 0, 5 },
        { 126, false, true, 0, 5 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheCounterMakesGoldenAndClockBatchesAndATapPaysForItsKind(int counter, bool golden, bool clock, int points, int seconds)
    {
        var (fixture, f, engine) = Round(DifficultyMode.Normal);
        using var _ = fixture;
        var dumplings = DumplingsSession.Dumplings(engine);
        f.StepUntil(() => dumplings.Live.Count > 0, "the first batch", 120);
        // The first batch was made under the counter's own starting value, so it is cleared away
        // to make Next return one made under the value set below.
        foreach (var first in dumplings.Live.ToList())
        {
            first.Destroy();
        }
        dumplings.Collected = counter;
        var dumpling = Next(f, dumplings, _ => true, "the next batch");
        Assert.Equal(golden, dumpling.IfGolden());
        Assert.Equal(clock, dumpling.IfTimer());
        var time = Gameplay.Context!.Time;
        // With the round's clock stopped, a change in TimerValue can come only from the tap.
        time.Stop();
        var left = time.TimerValue;
        var score = Gameplay.Context.Score;
        var count = dumplings.Collected;
        dumpling.ListenerClickEvent();
        Assert.Equal(score + points, Gameplay.Context.Score);
        Assert.Equal(left + seconds, time.TimerValue, 2);
        // A clock leaves the counter alone, so 18 stays 18, while a golden dumpling tapped at 14
        // makes it 15.
        Assert.Equal(clock ? count : count + 1, dumplings.Collected);
    }

    [Fact]
    public void ATappedSinkingClockStopsSinkingAndLeavesTheLiveCountOnce()
    {
        var (fixture, f, engine) = Round(DifficultyMode.Normal);
        using var _ = fixture;
        var dumplings = DumplingsSession.Dumplings(engine);
        f.StepUntil(() => dumplings.Live.Count > 0, "the first batch", 120);
        dumplings.Collected = 18;
        var clock = Next(f, dumplings, d => d.IfTimer() && d.Task == DumplingController.TaskType.Hide, "a clock sinking");
        // Read with no frame between it and the tap, so the drop of exactly one belongs to this
        // clock.
        var live = dumplings.LiveCount;
        clock.ListenerClickEvent();
        Assert.True(clock.IfDestroyed());
        Assert.Equal(live - 1, dumplings.LiveCount);
        // A second of frames gives a sinking that was not stopped time to finish; counting the
        // clock out twice could take LiveCount below 0.
        f.Step(60);
        Assert.InRange(dumplings.LiveCount, 0, dumplings.Parameters.maxCountTo);
        Assert.DoesNotContain(clock, dumplings.Live);
    }

    [Fact]
    public void ATapOnASinkingDumplingStillCatchesItAndASecondTapOnItInFlightDoesNothing()
    {
        var (fixture, f, engine) = Round(DifficultyMode.Normal);
        using var _ = fixture;
        var dumplings = DumplingsSession.Dumplings(engine);
        var sinking = Next(f, dumplings, d => !d.IfTimer() && !d.IfGolden() && d.Task == DumplingController.TaskType.Hide, "a dumpling sinking");
        var score = Gameplay.Context!.Score;
        // Both taps fall in the same frame, and the score must rise by 10, not 20.
        sinking.ListenerClickEvent();
        sinking.ListenerClickEvent();
        Assert.Equal(score + 10, Gameplay.Context.Score);
        Assert.Equal(DumplingController.TaskType.MoveToPan, sinking.Task);
        // The tap stops the sinking: the dumpling goes only when it has reached the pan.
        var pan = engine.GetPanel<PanelPan>()!.GetPan()!.Transform.Position;
        var last = sinking.Transform.Position;
        // The position is noted before each look at IfDestroyed, so it ends as the place where the
        // dumpling went, which must be within 1 unit of the pan.
        f.StepUntil(() =>
        {
            last = sinking.Transform.Position;
            return sinking.IfDestroyed();
        }, "the dumpling in the pan", 300);
        Assert.True(Vec3.Distance(last, pan) < 1, $"went at {last}, the pan at {pan}");
    }

    [Fact]
    public void WhileTheRoundIsPausedTapsAreIgnored()
    {
        var (fixture, f, engine) = Round(DifficultyMode.Normal);
        using var _ = fixture;
        var dumplings = DumplingsSession.Dumplings(engine);
        var dumpling = Next(f, dumplings, d => !d.IfTimer(), "a dumpling");
        Gameplay.Pause(true);
        f.Step(2);
        // The handler is called directly, so the pause has to be respected there and not only by
        // the input.
        dumpling.ListenerClickEvent();
        Assert.Equal(0, Gameplay.Context!.Score);
        Assert.NotEqual(DumplingController.TaskType.MoveToPan, dumpling.Task);
    }

    [Fact]
    public void AFineShowsForTwoSecondsOfRunningRoundTimeThroughAPause()
    {
        var (fixture, f, engine) = Round(DifficultyMode.Normal);
        using var _ = fixture;
        var fine = engine.GetPanel<PanelFine>()!;
        fine.Activate();
        // The sum in frames: 60 before the pause and 50 after it make 110 of the fine's 120, so it
        // still shows, and the last wait of 20 covers the remaining 10. The 300 paused frames, and
        // those spent waiting for the round to run again, must not count.
        f.Step(60);
        engine.GetManager<GameManager>()!.PauseGame();
        f.Step(300);
        Assert.True(fine.Shown);
        engine.GetManager<GameManager>()!.ResumeGame();
        f.StepUntil(engine.GetManager<GameManager>()!.IfGameStarted, "the round again", 300);
        f.Step(50);
        Assert.True(fine.Shown);
        f.StepUntil(() => !fine.Shown, "the fine gone", 20);
    }

    /// <summary>Once a dumpling has come and gone, the next of its kind rises from the same copy, and making it allocates nothing.</summary>
    [Fact]
    public void ASpawnFromAWarmPoolAllocatesNothingAndRisesFresh()
    {
        var (fixture, f, engine) = Round(DifficultyMode.Normal);
        using var _ = fixture;
        var dumplings = DumplingsSession.Dumplings(engine);
        var panel = engine.GetPanel<PanelDumplings>()!;
        var first = Next(f, dumplings, static d => !d.IfGolden() && !d.IfTimer(), "a plain dumpling");
        var scale = first.Transform.LocalScale;
        first.ListenerClickEvent();
        f.StepUntil(first.IfDestroyed, "the first in the pan", 600);
        // CreateDumpling needs a free hole, and its result is used below without a null check.
        f.StepUntil(() => panel.FreeHoles > 0, "a free hole", 600);
        // Warm what a first call of each step sets up once for the process.
        panel.CreateDumpling(false, false)!.Destroy();

        // The counter covers this thread only. Anything put between the two readings would be
        // charged to the spawn.
        var before = System.GC.GetAllocatedBytesForCurrentThread();
        var again = panel.CreateDumpling(false, false)!;
        var allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Same(first, again);
        Assert.False(again.IfDestroyed() || again.IfCollected());
        Assert.Equal(DumplingController.TaskType.Show, again.Task);
        Assert.Same(panel.Object, again.Object.Parent);
        // The first dumpling's scale was read with the size parameter already in it. The reused
        // copy must be back at the scale without it, or the size would multiply with each reuse.
        Assert.Equal(scale / dumplings.Parameters.size, again.Transform.LocalScale);
        Assert.True(again.Object.ActiveSelf);
    }
}
