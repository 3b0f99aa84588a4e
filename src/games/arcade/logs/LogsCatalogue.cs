using Project;

namespace Zarn.Rook;

/// <summary>
/// The logs game in the catalogue: its scene as the app registers it, and its tuning asset, read from the content
/// folder ("games/logs/tuning.json") and given to its catalogue entry. The entry itself, with its three session
/// records, is the game's line in the app's catalogue data.
/// </summary>
public static class LogsCatalogue
{
    public const string Id = LogsScene.Name;

    public const string TuningPath = "games/logs/tuning";

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<LogsDifficultySettings> Game { get; } = new(Id, new AppScene(LogsScene.Name, LogsScene.Build), TuningPath);
}
