namespace Project;

/// <summary>Every achievement of the app; whether one is completed is kept in the player's progress.</summary>
public interface IAchievementManager
{
    Achievement[] GetAchievementsForGame(Game game);

    Achievement[] GetAchievements();

    Achievement[] GetGlobalAchievements();

    Achievement? GetAchievement(string id);
}
