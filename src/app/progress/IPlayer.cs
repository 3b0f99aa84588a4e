namespace Project;

/// <summary>The app's one player: its progress, its statistics and its rank on the scale of its stars.</summary>
public interface IPlayer
{
    IPlayerProgress Progress { get; }

    PlayerStat GlobalStat { get; }

    string ProfileId { get; }

    string PlayerName { get; }

    int GetRank();

    string GetRankName();

    string GetRankSystemName();

    float GetRankProgress();
}
