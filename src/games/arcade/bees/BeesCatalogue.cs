using Project;

namespace Zarn.Rook;

/// <summary>
/// The bees game in the catalogue: its scene as the app registers it, and its tuning asset, read from the content
/// folder ("games/bees/tuning.json") and given to its catalogue entry. The entry itself, with its three session
/// records, is the game's line in the app's catalogue data.
/// </summary>
public static class BeesCatalogue
{
    public const string Id = BeesScene.Name;

    public const string TuningPath = "games/bees/tuning";

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<BeesDifficultySettings> Game { get; } = new(Id, new AppScene(BeesScene.Name, BeesScene.Build), TuningPath);
}
