/*
 * Holds one progress record and one statistics record for its whole life; no rank is stored, so
 * each rank question is worked out from the current stars.
 */
namespace Project;

/// <summary>The player: it owns the progress record and the statistics, and answers rank questions from <see cref="PlayerRank.current"/>.</summary>
public sealed class Player : IPlayer
{
    private readonly PlayerProgress _progress = new();
    private readonly PlayerStat _globalStat = new();

    public IPlayerProgress Progress => _progress;

    public PlayerStat GlobalStat => _globalStat;

    public string ProfileId => string.Empty;

    public string PlayerName => string.Empty;

    /// <summary>
    /// Uses the recount over stored games, not the running TotalStars, so a worse result replacing
    /// a better one can lower the rank.
    /// </summary>
    public int GetRank() => PlayerRank.current.GetRankIndexByAmount(_progress.Stars);

    public string GetRankName() => PlayerRank.current.GetRankNameByAmount(_progress.Stars);

    public string GetRankSystemName() => PlayerRank.current.GetRankSystemName(_progress.Stars);

    public float GetRankProgress() => PlayerRank.current.GetNextRankCompletion(_progress.Stars);

    public int GetCompletedAchivementsCount() => _progress.GetCompletedAchievements().Length;
}
