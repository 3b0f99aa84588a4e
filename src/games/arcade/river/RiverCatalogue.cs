using Project;

namespace Zarn.Rook;

/// <summary>
/// The river game in the catalogue: its scene as the app registers it, and its tuning asset, read from the content
/// folder ("games/river/tuning.json") and given to its catalogue entry. The entry itself, with its three session
/// records, is the game's line in the app's catalogue data.
/// </summary>
public static class RiverCatalogue
{
    public const string Id = RiverScene.Name;

    public const string TuningPath = "games/river/tuning";

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<RiverDifficultySettings> Game { get; } = new(Id, new AppScene(RiverScene.Name, RiverScene.Build), TuningPath);
}
