using System.Collections.Generic;

namespace Project.Managers;

/// <summary>
/// The game catalogue over its own copy of the settings' game list. Its synchronisation text is the list of ids;
/// reading one moves the listed games, in list order, behind the others.
/// </summary>
public sealed class GameManager : IGameManager, ISyncData
{
    private Game[] _games;

    public GameManager(Game[] games) => _games = [.. games];

    public Game? GetGame(string id)
    {
        foreach (var game in _games)
        {
            if (game.id == id)
            {
                return game;
            }
        }
        return null;
    }

    /// <summary>The catalogue array itself.</summary>
    public Game[] GetAllGames() => _games;

    public int GetTotalStarsCount() => DifficultyParameters.MaxStars * _games.Length;

    public int GetRequiredStars(Game game, DifficultyMode mode) => game.difficulty.GetParameters(mode).requiredStarCount;

    /// <summary>The ids of the games, in catalogue order, as a JSON array.</summary>
    public string GetSyncData(IObjectSerializer serializer)
    {
        var ids = new List<string>(_games.Length);
        foreach (var game in _games)
        {
            ids.Add(game.id);
        }
        return serializer.SerializeObject(ids);
    }

    /// <summary>
    /// Rebuilds the order: first every game whose id the list lacks, as they stand, then the listed ones in list
    /// order (ids without a game skipped, an id listed twice adds its game twice). An empty list changes nothing.
    /// </summary>
    public void SetSyncData(IObjectSerializer serializer, string text)
    {
        var ids = new List<string>();
        serializer.PopulateObject(ids, text);
        if (ids.Count == 0)
        {
            return;
        }
        var order = new List<Game>();
        foreach (var game in _games)
        {
            if (!ids.Contains(game.id))
            {
                order.Add(game);
            }
        }
        foreach (var id in ids)
        {
            if (GetGame(id) is { } game)
            {
                order.Add(game);
            }
        }
        _games = [.. order];
    }
}
