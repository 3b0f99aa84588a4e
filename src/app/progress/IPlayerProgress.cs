using System;

namespace Project;

/// <summary>The child's lasting record: every game's results per mode, the running totals and the completed achievements.</summary>
public interface IPlayerProgress
{
    /// <summary>Stars over all stored games and modes.</summary>
    int Stars { get; }

    int TotalScore { get; }

    int TotalStars { get; }

    /// <summary>Seconds of play over all finished sessions.</summary>
    float PlayedTime { get; }

    DateTime ChangedAt { get; }

    void Reset();

    string[] GetGameNames();

    /// <summary>The stored result of a game, created and kept when the game has none yet; none for no id.</summary>
    GameResult? GetGameResult(string? id);

    LevelResult? GetGameLevelResult(string? id, DifficultyMode mode);

    int GetDifficultyLevelStarsCount(DifficultyMode mode);

    bool DifficultyLevelIsOpened(DifficultyMode mode);

    bool DifficultyLevelIsJustOpened(DifficultyMode mode);

    DifficultyMode GetMaxOpenedDifficultyLevel();

    bool UpdateGameJustOpenedState(string id, DifficultyMode mode, bool state);

    bool UpdateGameOpenedState(string id, DifficultyMode mode, bool state);

    bool GameIsOpened(string id, DifficultyMode mode);

    bool GameIsJustOpened(string id, DifficultyMode mode);

    bool UpdateGameResult(string id, GameResult? result, DifficultyMode mode);

    string[] GetCompletedAchievements();

    bool AchievementIsCompleted(string? id);

    void CompleteAchievement(string? id);

    void Sync(IPlayerProgress other);
}
