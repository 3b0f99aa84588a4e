using Project;

namespace Zarn.Rook;

/// <summary>
/// The plane game in the catalogue: its scene as the app registers it, and its tuning asset, read from the content
/// folder ("games/plane/tuning.json") and given to its catalogue entry. The entry itself, with its three session
/// records, is the game's line in the app's catalogue data.
/// </summary>
public static class PlaneCatalogue
{
    public const string Id = PlaneScene.Name;

    public const string TuningPath = "games/plane/tuning";

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<PlaneDifficultySettings> Game { get; } = new(Id, new AppScene(PlaneScene.Name, PlaneScene.Build), TuningPath);
}
