/*
 * Checks the result of a game, which holds a LevelResult per difficulty mode, and the item counts
 * each of them carries. The tests fill entries by hand, then copy, reset or load them and compare
 * members or JSON text. The three modes must be present after each of these, since other code
 * indexes DifficultyLevels directly. Item counts live beside the JSON and are checked on their
 * own.
 */
using System;
using Pello.Engine;
using Xunit;

namespace Project.Tests.Progress;

[Collection(SharedStatics.Name)]
public sealed class ResultTests
{
    [Fact]
    public void ANewResultHasThreeEmptyClosedModesAndItsJsonNamesThem()
    {
        var result = new GameResult();
        Assert.Equal([DifficultyMode.Easy, DifficultyMode.Normal, DifficultyMode.Hard], result.DifficultyLevels.Keys);
        foreach (var level in result.DifficultyLevels.Values)
        {
            Assert.Equal((0, 0, 0f, false), (level.score, level.stars, level.duration, level.opened));
            Assert.Empty(level.CollectedItems.GetNames());
        }
        var easy = result.DifficultyLevels[DifficultyMode.Easy];
        easy.score = 7;
        easy.completion = 0.5f;
        easy.changedAt = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        // Pins the member order and the mode names of the stored text, and the UTC mark at the end
        // of the time. Just the beginning is compared, up to the second mode.
        Assert.StartsWith(
            """{"levels":{"Easy":{"score":7,"stars":0,"duration":0,"realDuration":0,"completion":0.5,"opened":false,"justOpened":false,"changedAt":"2026-06-01T12:00:00Z"},"Normal":{""",
            result.ToJson());
    }

    [Fact]
    public void ACopyHasEqualMembersButNoItemsAndSharesNothing()
    {
        var source = new GameResult();
        var normal = source.DifficultyLevels[DifficultyMode.Normal];
        (normal.score, normal.stars, normal.duration, normal.realDuration, normal.completion, normal.opened, normal.justOpened) = (600, 3, 12.5f, 12.5f, 0.6f, true, true);
        normal.changedAt = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        normal.CollectedItems.AddValue("bee", 4);

        var copy = source.MakeClone();
        var copied = copy.DifficultyLevels[DifficultyMode.Normal];
        // The texts are equal although the source counts four bees and the copy none, so the item
        // counts are not part of the JSON.
        Assert.Equal(source.ToJson(), copy.ToJson());
        Assert.Equal(normal.changedAt, copied.changedAt);
        Assert.Empty(copied.CollectedItems.GetNames());
        // Changing the copy must leave the source at 600, which shows that the modes themselves
        // are copied and not just the dictionary around them.
        copied.score = 1;
        Assert.Equal(600, normal.score);
        Assert.Equal(normal.ToJson(), normal.MakeClone().ToJson());
    }

    /// <summary>
    /// The text names Normal alone, yet the three modes remain: Easy and Hard go back to zero
    /// instead of keeping their 9 points and 2 stars. Empty text resets as well, so the 500 points
    /// are gone afterwards. The static CreateFromJson differs and gives null when there is no text.
    /// </summary>
    [Fact]
    public void LoadingResetsAndTakesOnlyTheModesTheTextHolds()
    {
        var result = new GameResult();
        result.DifficultyLevels[DifficultyMode.Easy].score = 9;
        result.DifficultyLevels[DifficultyMode.Hard].stars = 2;

        result.LoadFromJson("""{"levels":{"Normal":{"score":500,"opened":true}}}""");
        Assert.Equal([DifficultyMode.Easy, DifficultyMode.Normal, DifficultyMode.Hard], result.DifficultyLevels.Keys);
        Assert.Equal((0, 0), (result.DifficultyLevels[DifficultyMode.Easy].score, result.DifficultyLevels[DifficultyMode.Hard].stars));
        Assert.Equal((500, true), (result.DifficultyLevels[DifficultyMode.Normal].score, result.DifficultyLevels[DifficultyMode.Normal].opened));

        result.LoadFromJson("");
        Assert.Equal(0, result.DifficultyLevels[DifficultyMode.Normal].score);
        Assert.Null(GameResult.CreateFromJson(""));
        Assert.Null(LevelResult.CreateFromJson(null));
        Assert.Equal(3, GameResult.CreateFromJson("""{"levels":{"Hard":{"stars":3}}}""")!.DifficultyLevels[DifficultyMode.Hard].stars);
    }

    /// <summary>
    /// Reset clears the score, the opened flag and the items, but a caller who also wants the
    /// completion and the change time cleared has to do that separately.
    /// </summary>
    [Fact]
    public void ResettingAnEntryKeepsItsCompletionAndChangeTime()
    {
        var level = new LevelResult { score = 5, completion = 0.25f, changedAt = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), opened = true };
        level.CollectedItems.AddValue("log", 1);
        level.AddScore(3);
        Assert.Equal(8, level.score);
        level.Reset();
        Assert.Equal((0, false, 0.25f, 2026), (level.score, level.opened, level.completion, level.changedAt.Year));
        Assert.Empty(level.CollectedItems.GetNames());
    }

    /// <summary>
    /// "Extreme" is none of the three modes, so the reading fails and is logged. The reset comes
    /// before the reading, which is why Easy's 4 points are gone although nothing was loaded.
    /// </summary>
    [Fact]
    public void AnUnreadableResultTextIsLoggedAndLeavesTheResultReset()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var result = new GameResult();
        result.DifficultyLevels[DifficultyMode.Easy].score = 4;
        result.LoadFromJson("""{"levels":{"Extreme":{}}}""");
        Assert.Equal(0, result.DifficultyLevels[DifficultyMode.Easy].score);
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Error && e.Message.StartsWith("GameResult could not be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// A zero amount or an empty id adds no entry, and the returned count is 0 even when 3 was
    /// asked for under the empty id.
    /// </summary>
    [Theory]
    [InlineData("bee", 0, 0, false, 0)]
    [InlineData("", 3, 0, false, 0)]
    [InlineData("bee", 2, 2, true, 2)]
    public void AddingToAnItemCountListsItOnlyForARealAmountAndId(string id, int amount, int result, bool listed, int count)
    {
        var items = new ItemsData();
        Assert.Equal(result, items.AddValue(id, amount));
        Assert.Equal(listed, items.GetNames().Length == 1);
        Assert.Equal(count, items[id]);
    }

    /// <summary>
    /// An entry made once stays listed at 2 - 2 = 0, so a listed name does not mean a positive
    /// count. Taking 3 logs from a collection without any gives -3. A null collection or a null id
    /// is accepted and counts as nothing.
    /// </summary>
    [Fact]
    public void CountsMayFallToZeroAndBelowAndStayListed()
    {
        var items = new ItemsData();
        items.AddValue("bee", 2);
        items.AddValue("bee", -2);
        Assert.Equal(["bee"], items.GetNames());
        Assert.Equal(0, items["bee"]);

        var other = new ItemsData { ["log"] = 3 };
        items.RemoveOther(other);
        items.AddOther(null);
        Assert.Equal(-3, items.GetValue("log"));
        Assert.Equal(0, items.GetValue(null));
        items.Clear();
        Assert.Empty(items.GetNames());
    }
}
