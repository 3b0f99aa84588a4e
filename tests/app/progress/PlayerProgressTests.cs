/*
 * Checks the player's stored record: results per game and mode, running totals, opened flags,
 * completed achievements and the time of the last change. Tests take a record from a
 * TestController, feed it results built by Session or StarsIn, and read back both the single
 * entries and the sums. Others merge two records with Sync or pass one through its JSON text. The
 * fixture's clock decides the change times, so it is made before the record is changed.
 */
using System;
using Pello.Engine;
using Xunit;

namespace Project.Tests.Progress;

public sealed class PlayerProgressTests
{
    /// <summary>
    /// The time expected in ChangedAt when the fixture is given no clock of its own. The
    /// opened-flag test starts its own clock here and moves it by hand.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Two kinds of sums are told apart. The totals grow with each session taken: 1000 + 200
    /// points, 5 + 1 stars, 40 + 30 seconds. Stars counts what the entries hold now, so it is 1
    /// after the worse second result has replaced the first. A null result is refused with false
    /// and adds nothing.
    /// </summary>
    [Fact]
    public void TakingAResultReplacesEveryModeEvenWhenWorseAndAddsToTheTotals() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var progress = new TestController().Progress;
        progress.UpdateGameResult("game_bees", Session(DifficultyMode.Easy, score: 1000, stars: 5, duration: 40), DifficultyMode.Easy);
        Assert.True(progress.UpdateGameResult("game_bees", Session(DifficultyMode.Easy, score: 200, stars: 1, duration: 30), DifficultyMode.Easy));
        Assert.False(progress.UpdateGameResult("game_bees", null, DifficultyMode.Easy));

        var easy = progress.GetGameLevelResult("game_bees", DifficultyMode.Easy)!;
        Assert.Equal((200, 1), (easy.score, easy.stars));
        Assert.Equal((1200, 6, 70f, 1), (progress.TotalScore, progress.TotalStars, progress.PlayedTime, progress.Stars));
        Assert.Equal(Now, progress.ChangedAt);
    });

    /// <summary>
    /// A read can write here: asking for a result, or whether a game is opened, adds an entry for
    /// an id not seen before, and GetGameNames then lists it. An empty or null id gives null and
    /// leaves the list empty.
    /// </summary>
    [Fact]
    public void AskingForAGameCreatesItsEntryButNoIdCreatesNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var progress = new TestController().Progress;
        Assert.Null(progress.GetGameResult(""));
        Assert.Null(progress.GetGameLevelResult(null, DifficultyMode.Easy));
        Assert.Empty(progress.GetGameNames());
        Assert.Equal(0, progress.GetGameResult("game_logs")!.DifficultyLevels[DifficultyMode.Hard].score);
        Assert.False(progress.GameIsOpened("game_river", DifficultyMode.Normal));
        Assert.Equal(["game_logs", "game_river"], progress.GetGameNames());
    });

    [Fact]
    public void AnOpenedFlagAlreadyAsAskedChangesNothing() => Isolated.Run(static () =>
    {
        var clock = Now;
        using var f = new EngineFixture(clock: () => clock);
        var progress = new TestController().Progress;
        Assert.True(progress.UpdateGameOpenedState("game_bees", DifficultyMode.Normal, true));
        // Five minutes pass before the same flag is set again, so a needless new stamp would show.
        // The repeated call returns false and both the record and the mode keep the first time.
        clock = Now.AddMinutes(5);
        Assert.False(progress.UpdateGameOpenedState("game_bees", DifficultyMode.Normal, true));
        Assert.Equal(Now, progress.ChangedAt);
        Assert.True(progress.GameIsOpened("game_bees", DifficultyMode.Normal));
        Assert.Equal(Now, progress.GetGameLevelResult("game_bees", DifficultyMode.Normal)!.changedAt);

        // The just-opened flag is a change of its own. It returns true, stamps the record with the
        // moved clock, and shows both for the game and for the mode as a whole.
        Assert.True(progress.UpdateGameJustOpenedState("game_bees", DifficultyMode.Hard, true));
        Assert.True(progress.GameIsJustOpened("game_bees", DifficultyMode.Hard));
        Assert.True(progress.DifficultyLevelIsJustOpened(DifficultyMode.Hard));
        Assert.Equal(clock, progress.ChangedAt);
    });

    [Theory]
    // first game's Normal flag, Easy stars, Normal stars, stars to open Normal and Hard: Normal and Hard opened, highest mode
    [InlineData(null, 0, 0, 15, 15, false, false, DifficultyMode.Easy)]
    [InlineData(null, 0, 0, 0, 15, true, false, DifficultyMode.Normal)]
    [InlineData(false, 15, 0, 15, 15, true, false, DifficultyMode.Normal)]
    [InlineData(false, 14, 20, 15, 15, false, true, DifficultyMode.Hard)]
    [InlineData(true, 0, 0, 15, 15, true, false, DifficultyMode.Normal)]
    public void AModeOpensByTheFirstGamesFlagOrByTheStarsOfTheModeBelow(bool? firstOpened, int easyStars, int normalStars, int normalToOpen, int hardToOpen, bool normal, bool hard, DifficultyMode highest) => Isolated.Run(static c =>
    {
        var (firstOpened, easyStars, normalStars, normalToOpen, hardToOpen, normal, hard, highest) = c;
        using var f = new EngineFixture();
        var progress = new TestController(normalStars: normalToOpen, hardStars: hardToOpen).Progress;
        // With null nothing is recorded, so the thresholds alone decide: 0 stars open Normal when
        // 0 are asked for, but not when 15 are. Otherwise the flag goes to one game and the stars
        // to another, which keeps the two ways of opening a mode apart.
        if (firstOpened is { } opened)
        {
            progress.UpdateGameOpenedState("first", DifficultyMode.Normal, opened);
            // The result is handed in for Easy, yet its Normal stars count too. In the fourth row
            // 14 Easy stars leave Normal closed, while 20 Normal stars open Hard.
            progress.UpdateGameResult("second", StarsIn(easyStars, normalStars), DifficultyMode.Easy);
        }
        Assert.True(progress.DifficultyLevelIsOpened(DifficultyMode.Easy));
        Assert.Equal(normal, progress.DifficultyLevelIsOpened(DifficultyMode.Normal));
        Assert.Equal(hard, progress.DifficultyLevelIsOpened(DifficultyMode.Hard));
        // The highest opened mode may lie above a closed one: the fourth row expects Hard although
        // Normal is closed.
        Assert.Equal((DifficultyMode)highest, progress.GetMaxOpenedDifficultyLevel());
        // A mode opened by stars or by the first game's flag does not count as just opened; that
        // needs its own flag.
        Assert.False(progress.DifficultyLevelIsJustOpened(DifficultyMode.Normal));
    }, (firstOpened, easyStars, normalStars, normalToOpen, hardToOpen, normal, hard, (int)highest));

    /// <summary>
    /// Totals are compared, not added: this record holds 600 points, 2 stars and 70 seconds, the
    /// other 1200, 6 and 505, and the larger ones stay. Per game the better result wins, so "kept"
    /// stays at 500 against 400 and "bettered" rises from 100 to 800. Stars is then 2 + 4 = 6 from
    /// the merged entries.
    /// </summary>
    [Fact]
    public void MergingTakesTheLargerTotalsTheBetterGamesAndCompletedAchievements() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var progress = new TestController().Progress;
        progress.UpdateGameResult("kept", Session(DifficultyMode.Easy, score: 500, stars: 2, duration: 60), DifficultyMode.Easy);
        progress.UpdateGameResult("bettered", Session(DifficultyMode.Easy, score: 100, stars: 0, duration: 10), DifficultyMode.Easy);
        progress.CompleteAchievement("mine");

        var other = new PlayerProgress();
        other.UpdateGameResult("kept", Session(DifficultyMode.Easy, score: 400, stars: 2, duration: 500), DifficultyMode.Easy);
        other.UpdateGameResult("bettered", Session(DifficultyMode.Easy, score: 800, stars: 4, duration: 5), DifficultyMode.Easy);
        // A game with an empty result is still carried over, and so is one that was merely opened.
        // Names from the other record follow this record's own.
        other.UpdateGameResult("empty", new GameResult(), DifficultyMode.Easy);
        other.UpdateGameOpenedState("opened", DifficultyMode.Hard, true);
        other.CompleteAchievement("theirs");
        // An empty achievement id is not recorded, so it must not appear in the merged list.
        other.CompleteAchievement("");

        progress.Sync(other);

        Assert.Equal(500, progress.GetGameLevelResult("kept", DifficultyMode.Easy)!.score);
        Assert.Equal(800, progress.GetGameLevelResult("bettered", DifficultyMode.Easy)!.score);
        Assert.True(progress.GameIsOpened("opened", DifficultyMode.Hard));
        Assert.Equal(["kept", "bettered", "empty", "opened"], progress.GetGameNames());
        Assert.Equal((1200, 6, 505f), (progress.TotalScore, progress.TotalStars, progress.PlayedTime));
        Assert.Equal(6, progress.Stars);
        Assert.Equal(["mine", "theirs"], progress.GetCompletedAchievements());
    });

    [Fact]
    public void LoadingTheSavedTextKeepsThePlayTimeAndLoadingItTwiceAddsNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var dir = TempFolder.New();
        // The folders are set before the storage is made, so this test's text lands in a new
        // temporary folder.
        f.Runtime.UseFolders(new AppFolders(dir, dir));
        var storage = new PlayerPrefsStorage();
        var first = new TestController().Progress;
        first.UpdateGameResult("game_bees", Session(DifficultyMode.Normal, score: 600, stars: 3, duration: 42.5f), DifficultyMode.Normal);
        first.CompleteAchievement("bees");
        storage.SaveObjectData("progress.data", first);

        // A restart: a fresh record fills from the stored text, once and then again.
        var next = new TestController().Progress;
        storage.LoadObjectData("progress.data", next);
        storage.LoadObjectData("progress.data", next);

        // Loading replaces what is there instead of adding to it: after two loads the score is
        // 600, not 1200, and the play time is 42.5, not 85.
        Assert.Equal((600, 3, 42.5f, 3), (next.TotalScore, next.TotalStars, next.PlayedTime, next.Stars));
        Assert.Equal(600, next.GetGameLevelResult("game_bees", DifficultyMode.Normal)!.score);
        Assert.True(next.AchievementIsCompleted("bees"));
        // Writing the loaded record gives the stored text again, character for character, so no
        // member of the text is lost on the way.
        Assert.Equal(StoredSettings.GetString("progress.data"), Json.Write(next));
    });

    /// <summary>
    /// The order and names of the members are the format of saved progress, so renaming or moving
    /// one shows up here. Neither making an empty entry nor completing an achievement stamps
    /// changedAt, which is why the default date is expected. The four braces before "achievements"
    /// close the last mode, the modes, the game and the games.
    /// </summary>
    [Fact]
    public void TheStoredTextHoldsExactlyItsMembers() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var progress = new TestController().Progress;
        progress.GetGameResult("g");
        progress.CompleteAchievement("a");
        var text = progress.GetSyncData(new Object2JsonSerializer());
        Assert.StartsWith("""{"stars":0,"totalStars":0,"totalScore":0,"playedTime":0,"changedAt":"0001-01-01T00:00:00","games":{"g":{"levels":{"Easy":{"score":0,""", text);
        Assert.EndsWith("""}}}},"achievements":{"a":true}}""", text);
    });

    [Fact]
    public void AnUnreadableOrEmptyStoredTextChangesNothingThatWasNotRead() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var progress = new TestController().Progress;
        // Empty text is no record at all, and the change time stays at its default.
        progress.SetSyncData(new Object2JsonSerializer(), "");
        Assert.Equal(default, progress.ChangedAt);

        // The total stands before the broken score and is kept, but the game that holds "lots" is
        // not taken over, not even as an empty entry. The failure is logged and not thrown to the
        // caller.
        progress.SetSyncData(new Object2JsonSerializer(), """{"totalScore":70,"games":{"g":{"levels":{"Easy":{"score":"lots"}}}}}""");
        Assert.Equal(70, progress.TotalScore);
        Assert.Empty(progress.GetGameNames());
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Error && e.Message.StartsWith("PlayerProgress could not be read", StringComparison.Ordinal));
    });

    [Fact]
    public void AResetStampsTheTimeAtOnceAndTheStarsWaitForTheOutermostBracket() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var progress = new TestController().Progress;
        progress.UpdateGameResult("g", Session(DifficultyMode.Easy, score: 1000, stars: 5, duration: 1), DifficultyMode.Easy);
        progress.CompleteAchievement("a");
        // Reset runs inside an open bracket: the score and the play time are already zero there,
        // while Stars is read after the bracket has closed. IsUpdating is looked at again only
        // after both EndUpdate calls, so the test does not tell which of the two ends the update.
        progress.BeginUpdate();
        progress.Reset();
        Assert.Equal(Now, progress.ChangedAt);
        Assert.True(progress.IsUpdating());
        Assert.Equal((0, 0f), (progress.TotalScore, progress.PlayedTime));
        progress.EndUpdate();
        progress.EndUpdate();
        Assert.False(progress.IsUpdating());
        Assert.Equal(0, progress.Stars);
        Assert.Empty(progress.GetCompletedAchievements());
        Assert.False(progress.AchievementIsCompleted("a"));
    });

    /// <summary>
    /// A result with one mode filled and the others at zero. Both durations get the same value, so
    /// a test that reads the play time does not depend on which of them is summed.
    /// </summary>
    private static GameResult Session(DifficultyMode mode, int score, int stars, float duration)
    {
        var result = new GameResult();
        var level = result.DifficultyLevels[mode];
        (level.score, level.stars, level.duration, level.realDuration) = (score, stars, duration, duration);
        return result;
    }

    /// <summary>
    /// Sets stars alone, leaving scores and durations at zero, for the rows that open modes by
    /// stars.
    /// </summary>
    private static GameResult StarsIn(int easy, int normal)
    {
        var result = new GameResult();
        result.DifficultyLevels[DifficultyMode.Easy].stars = easy;
        result.DifficultyLevels[DifficultyMode.Normal].stars = normal;
        return result;
    }
}
