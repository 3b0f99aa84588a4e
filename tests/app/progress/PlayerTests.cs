/*
 * Checks how a number of stars becomes a rank, a rank name and the way to the next rank, and how
 * the player reads all this from the shared table. Table builds the three-rank example that the
 * expected numbers are worked from. Tests that replace the static PlayerRank.current or
 * LocalizationManager.localization_text run through Isolated.Run.
 */
using Tolvo;
using Xunit;

namespace Project.Tests.Progress;

[Collection(SharedStatics.Name)]
public sealed class PlayerTests
{
    /// <summary>
    /// Index -1 means below the first rank, where the default name is used. Completion is the share
    /// of the gap to the next rank: 4 of 5 is 0.8, and 25 lies 10 into the 20 between 15 and 35, so
    /// 0.5. It is 1 from the last rank on, and also for a negative count.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "below", 1f)]
    [InlineData(0, -1, "below", 0f)]
    [InlineData(4, -1, "below", 0.8f)]
    [InlineData(5, 0, "pup", 0f)]
    [InlineData(25, 1, "cub", 0.5f)]
    [InlineData(35, 2, "bear", 1f)]
    [InlineData(99, 2, "bear", 1f)]
    public void ARankIsReachedWithExactlyItsStars(int stars, int rank, string name, float completion)
    {
        var table = Table();
        Assert.Equal(rank, table.GetRankIndexByAmount(stars));
        Assert.Equal(name, table.GetRankSystemName(stars));
        Assert.Equal(completion, table.GetNextRankCompletion(stars), 5);
    }

    /// <summary>
    /// Past the end both lookups stay on the last rank: 40 stars and index 9 give 35. An empty
    /// table answers with -1, its default name, full completion and zero amounts.
    /// </summary>
    [Fact]
    public void TheNextAmountStopsAtTheLastRankAndAnEmptyTableHasNone()
    {
        var table = Table();
        Assert.Equal((35, 35, 15), (table.GetNextAmount(25), table.GetNextAmount(40), table.GetNextAmount(5)));
        Assert.Equal(35, table.GetRankAmount(9));

        var empty = new PlayerRank { defaultName = "none" };
        Assert.Equal((-1, "none", 1f, 0, 0), (empty.GetRankIndexByAmount(3), empty.GetRankSystemName(3), empty.GetNextRankCompletion(3), empty.GetRankAmount(0), empty.GetNextAmount(3)));
    }

    [Fact]
    public void RankNamesAreTheirKeysLookedUpInTheTextTable() => Isolated.Run(static () =>
    {
        LocalizationManager.localization_text = new LocalizationText
        {
            data = [new LocalTextData { key = "below", text = "Little one" }, new LocalTextData { key = "cub", text = "Cub" }, new LocalTextData { key = "bear", text = "Bear" }, new LocalTextData { key = "none", text = "Nobody yet" }],
        };
        var table = Table();
        Assert.Equal(("Little one", "Cub", "Bear"), (table.GetRankNameByAmount(0), table.GetRankNameByAmount(25), table.GetRankName(7)));
        Assert.Equal("cub", table.GetRankSystemName(25));
        Assert.Equal("Cub, Cub!", table.FormatText("{rank}, {rank}!", 20));
        // "pup" has no entry in the text table, so its shown name is the empty text and not the
        // key.
        Assert.Equal(LocalizationText.empty, table.GetRankNameByAmount(5));

        var empty = new PlayerRank { defaultName = "none" };
        Assert.Equal(("Nobody yet", "Nobody yet"), (empty.GetRankNameByAmount(3), empty.GetRankName(0)));
    });

    [Fact]
    public void ThePlayerAnswersFromTheSharedTable() => Isolated.Run(static () =>
    {
        var player = new Player();
        Assert.Equal((string.Empty, string.Empty), (player.ProfileId, player.PlayerName));
        Assert.Empty(PlayerRank.current.ranks);
        Assert.Equal((-1, 1f, 0), (player.GetRank(), player.GetRankProgress(), player.GetCompletedAchivementsCount()));

        // The player made earlier sees the new table, so it looks the table up when asked. With no
        // stars it is below the first rank, at 0 of the 5 stars needed.
        PlayerRank.current = Table();
        LocalizationManager.localization_text = new LocalizationText { data = [new LocalTextData { key = "below", text = "Little one" }] };
        Assert.Equal(("Little one", "below", 0f), (player.GetRankName(), player.GetRankSystemName(), player.GetRankProgress()));
        player.Progress.CompleteAchievement("a");
        Assert.Equal(1, player.GetCompletedAchivementsCount());

        player.GlobalStat.Items.AddValue("bee", 2);
        var other = new PlayerStat();
        other.Items.AddValue("bee", 3);
        // Include adds the other's counts, 2 + 3 = 5, and Exclude takes the same ones away again,
        // back to 2.
        player.GlobalStat.Include(other);
        player.GlobalStat.Exclude(other);
        Assert.Equal(2, player.GlobalStat.Items["bee"]);
        player.GlobalStat.Reset();
        Assert.Empty(player.GlobalStat.Items.GetNames());
    });

    /// <summary>
    /// The steps are 5, 15 and 35, so the gaps are 5, 10 and 20. Changing an amount changes the
    /// expected completions.
    /// </summary>
    private static PlayerRank Table() => new()
    {
        defaultName = "below",
        ranks = [new() { name = "pup", amount = 5 }, new() { name = "cub", amount = 15 }, new() { name = "bear", amount = 35 }],
    };
}
