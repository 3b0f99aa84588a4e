using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>The achievements found in the resource folder "Achievements/", in path order; none until <see cref="Init"/>.</summary>
public sealed class AchievementManager : IAchievementManager
{
    private readonly List<Achievement> _achievements = [];

    /// <summary>Loads every achievement asset anew; each takes its asset's name as its id.</summary>
    public void Init()
    {
        _achievements.Clear();
        foreach (var path in Resources.ListPaths<Achievement>(Achievement.DEFAULT_PATH))
        {
            if (Resources.Load<Achievement>(path) is { } achievement)
            {
                achievement.id = ResourcePath.NameOf(path);
                _achievements.Add(achievement);
            }
        }
    }

    /// <summary>The achievements whose game is that very entry, in list order.</summary>
    public Achievement[] GetAchievementsForGame(Game game) => _achievements.FindAll(a => ReferenceEquals(a.game, game)).ToArray();

    public Achievement[] GetAchievements() => [.. _achievements];

    public Achievement[] GetGlobalAchievements() => _achievements.FindAll(static a => a.gameId.Length == 0).ToArray();

    public Achievement? GetAchievement(string id) => _achievements.Find(a => a.id == id);
}
