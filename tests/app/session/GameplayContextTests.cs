/*
 * Checks how a GameplayContext starts from stored progress, turns score into completion and stars,
 * takes its time limit from the game's mode, and behaves in running frames. Most tests use the
 * context directly and call Reset or Update themselves; the last two run it through Gameplay and
 * stepped frames. A TestController is created before a context wherever one is built here, even
 * when the instance is discarded, because the context is given only the game and must find the
 * stored progress elsewhere.
 */
using System;
using Xunit;

namespace Project.Tests.Session;

public sealed class GameplayContextTests
{
    [Fact]
    public void ANewContextClearsOnlyItsModeInTheCopyAndKeepsTheStoredResult() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var game = new Game("game_bees");
        // The mode is chosen before the context is built, since the context takes its difficulty
        // from the game and clears that mode's entry. Easy keeps its 300 as proof that other modes
        // are left alone.
        game.CurrentDifficultyMode = DifficultyMode.Normal;
        var progress = new TestController([game]).Progress;
        var stored = new GameResult();
        (stored.DifficultyLevels[DifficultyMode.Easy].score, stored.DifficultyLevels[DifficultyMode.Normal].score) = (300, 700);
        var normal = stored.DifficultyLevels[DifficultyMode.Normal];
        (normal.opened, normal.justOpened, normal.stars, normal.duration, normal.realDuration) = (true, true, 3, 41, 41);
        progress.UpdateGameResult("game_bees", stored, DifficultyMode.Normal);

        var context = new GameplayContext(game);

        Assert.Equal(DifficultyMode.Normal, context.Difficulty);
        Assert.Equal(300, context.Result.DifficultyLevels[DifficultyMode.Easy].score);
        var cleared = context.Result.DifficultyLevels[DifficultyMode.Normal];
        Assert.Equal((0, 0, 0f, 0f, false, false), (context.Score, cleared.stars, cleared.duration, cleared.realDuration, cleared.opened, cleared.justOpened));
        // PrevResult still holds the stored values that were cleared in Result, which is what a
        // new record is measured against.
        Assert.Equal((3, 41f, true), (context.PrevResult.DifficultyLevels[DifficultyMode.Normal].stars, context.PrevResult.DifficultyLevels[DifficultyMode.Normal].duration, context.PrevResult.DifficultyLevels[DifficultyMode.Normal].justOpened));
        Assert.Equal((700, true), (context.PrevResult.DifficultyLevels[DifficultyMode.Normal].score, context.PrevResult.DifficultyLevels[DifficultyMode.Normal].opened));
        Assert.True(context.Time.Stopped);
        Assert.NotSame(progress.GetGameResult("game_bees"), context.Result);

        // Equalling the stored 700 is not a record; 701 is.
        context.AddScore(700);
        Assert.False(context.NewRecordReached());
        context.AddScore(1);
        Assert.True(context.NewRecordReached());
    });

    /// <summary>
    /// The goal is 1000 points, so a star costs 200: 500 gives half completion and two full stars,
    /// as the third needs 600. A negative score is held at 0 for both.
    /// </summary>
    [Theory]
    [InlineData(500, 0.5f, 2)]
    [InlineData(1000, 1f, 5)]
    [InlineData(-20, 0f, 0)]
    public void TheEntryFollowsTheScoreAtEachUpdate(int score, float completion, int stars) => Isolated.Run(static c =>
    {
        var (score, completion, stars) = c;
        using var f = new EngineFixture();
        var game = new Game("g");
        _ = new TestController([game]);
        var context = new GameplayContext(game);
        context.Reset();
        context.AddScore(score);
        // A star count set by hand holds only until the next Update, which works it out again from
        // the score.
        context.Stars = 4;
        Assert.Equal(4, context.Stars);
        context.Update(0);
        var level = context.Result.DifficultyLevels[DifficultyMode.Easy];
        Assert.Equal((completion, stars, stars), (level.completion, level.stars, context.GetReachedStars()));
        Assert.Equal(completion, context.GetCompletion());
        Assert.Equal(600, context.GetStarScore(3));
        // The stamp is compared with a constant, so it has to come from the fixture's fixed time
        // and not from the machine's clock.
        Assert.Equal(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc), level.changedAt);
    }, (score, completion, stars));

    [Fact]
    public void AResetTakesTheLimitOfTheGamesCurrentModeAndItemsCountByName() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var game = new Game("g");
        game.difficulty.easy.timeLimit = 30;
        game.difficulty.normal.timeLimit = 0;
        _ = new TestController([game]);
        var context = new GameplayContext(game);
        context.Reset();
        Assert.Equal((30f, false), (context.Time.TimerValue, context.Time.IsOver));

        context.CollectItem("bee", 2);
        // Adding 0 leaves the count at 2, an empty name is accepted without an error, and a name
        // that was never collected reads as 0.
        context.CollectItem("bee", 0);
        context.CollectItem("", 5);
        Assert.Equal((2, 0), (context.GetItemCount("bee"), context.GetItemCount("log")));

        // Changing the mode takes effect at the next Reset, which picks up normal's limit of 0; a
        // clock with no limit counts as over at once.
        game.CurrentDifficultyMode = DifficultyMode.Normal;
        context.Reset();
        Assert.True(context.Time.IsOver);
    });

    [Fact]
    public void AnInfiniteModeKeepsTheDurationAtZero() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var game = new Game("g");
        game.difficulty.easy.isInfinite = true;
        _ = new TestController([game]);
        var context = new GameplayContext(game);
        Gameplay.Init(context);
        f.LoadScene("g", static _ => { });
        // The clock is started and the session runs for 30 frames, so a duration of 0 comes from
        // the infinite mode and not from a clock left standing.
        context.Time.Start();
        Gameplay.Run();
        f.Step(30);
        Assert.Equal(0f, context.Result.DifficultyLevels[DifficultyMode.Easy].duration);
        Assert.True(Gameplay.IsPlaying);
    });

    [Fact]
    public void APlayingSessionAllocatesNothingInASteadyFrame() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // The test steps 1500 frames, about 25 seconds, so a limit of 1000 keeps a time-out from
        // ending the session in the middle of a measurement.
        var s = new SessionScene(f, static g => g.difficulty.easy.timeLimit = 1000);
        s.Probes[0].OnStart = () => s.Context.Time.Start();
        Gameplay.Run();
        // These frames get one-time allocations out of the way before the measuring starts.
        f.Step(600);
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), framesPerWindow: 300, windows: 3));
        // 600 warm-up frames and three windows of 300 make 1500 updates, which proves that the
        // session was really playing in each measured frame.
        Assert.Equal(600 + (3 * 300), s.Probes[1].Updates);
    });
}
