using Pello.Engine;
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

    /// <summary>The scene the app registers for the game.</summary>
    public static AppScene Scene { get; } = new(LogsScene.Name, LogsScene.Build);

    /// <summary>The three records of the game's own tuning; the built-in defaults, with an error logged, when the file is missing or damaged.</summary>
    public static LogsDifficultySettings Tuning => Resources.Require<LogsDifficultySettings>(TuningPath) ?? new LogsDifficultySettings();

    /// <summary>Gives the logs' entry its tuning when it has none; other entries are left alone.</summary>
    public static void Attach(Game? entry)
    {
        if (entry is { id: Id, specificSettings: null })
        {
            entry.specificSettings = Tuning;
        }
    }
}
