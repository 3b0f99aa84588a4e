using Project;

namespace Games.PelloDumplings;

/// <summary>
/// The dumpling game in the catalogue: its scene as the app registers it, and its tuning asset, read from the
/// content folder ("games/dumplings/tuning.json") and given to its catalogue entry.
/// </summary>
public static class DumplingsCatalogue
{
    public const string Id = DumplingsScene.Name;

    public const string TuningPath = "games/dumplings/tuning";

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<DumplingsDifficultySettings> Game { get; } = new(Id, new AppScene(DumplingsScene.Name, DumplingsScene.Build), TuningPath);
}
