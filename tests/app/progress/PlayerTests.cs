using Xunit;

namespace Project.Tests.Progress;

[Collection(SharedStatics.Name)]
public sealed class PlayerTests
{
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
        Assert.Equal(name, table.GetRankNameByAmount(stars));
        Assert.Equal(completion, table.GetNextRankCompletion(stars), 5);
    }

    [Fact]
    public void TheNextAmountStopsAtTheLastRankAndAnEmptyTableHasNone()
    {
        var table = Table();
        Assert.Equal((35, 35, 15), (table.GetNextAmount(25), table.GetNextAmount(40), table.GetNextAmount(5)));
        Assert.Equal(("bear", 35), (table.GetRankName(7), table.GetRankAmount(9)));
        Assert.Equal("cub, cub!", table.FormatText("{rank}, {rank}!", 20));

        var empty = new PlayerRank { defaultName = "none" };
        Assert.Equal((-1, "none", 1f, 0, 0), (empty.GetRankIndexByAmount(3), empty.GetRankNameByAmount(3), empty.GetNextRankCompletion(3), empty.GetRankAmount(0), empty.GetNextAmount(3)));
        Assert.Equal("none", empty.GetRankName(0));
    }

    [Fact]
    public void ThePlayerAnswersFromTheSharedTable() => Isolated.Run(static () =>
    {
        var player = new Player();
        Assert.Equal((string.Empty, string.Empty), (player.ProfileId, player.PlayerName));
        Assert.Empty(PlayerRank.current.ranks);
        Assert.Equal((-1, 1f, 0), (player.GetRank(), player.GetRankProgress(), player.GetCompletedAchivementsCount()));

        PlayerRank.current = Table();
        Assert.Equal(("below", "below", 0f), (player.GetRankName(), player.GetRankSystemName(), player.GetRankProgress()));
        player.Progress.CompleteAchievement("a");
        Assert.Equal(1, player.GetCompletedAchivementsCount());

        player.GlobalStat.Items.AddValue("bee", 2);
        var other = new PlayerStat();
        other.Items.AddValue("bee", 3);
        player.GlobalStat.Include(other);
        player.GlobalStat.Exclude(other);
        Assert.Equal(2, player.GlobalStat.Items["bee"]);
        player.GlobalStat.Reset();
        Assert.Empty(player.GlobalStat.Items.GetNames());
    });

    private static PlayerRank Table() => new()
    {
        defaultName = "below",
        ranks = [new() { name = "pup", amount = 5 }, new() { name = "cub", amount = 15 }, new() { name = "bear", amount = 35 }],
    };
}
