namespace Project;

/// <summary>The game catalogue, in catalogue order.</summary>
public interface IGameManager
{
    /// <summary>The first entry with that id, or none.</summary>
    Game? GetGame(string id);

    Game[] GetAllGames();

    /// <summary>The most stars the catalogue can show, five a game.</summary>
    int GetTotalStarsCount();

    int GetRequiredStars(Game game, DifficultyMode mode);
}
