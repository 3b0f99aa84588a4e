using Project;

namespace Zarn.Rook;

/// <summary>
/// The butterflies game in the catalogue: its scene as the app registers it, and its tuning asset, read from the
/// content folder ("games/butterflies/tuning.json") and given to its catalogue entry. The entry itself, with its
/// three session records, is the game's line in the app's catalogue data.
/// </summary>
public static class ButterfliesCatalogue
{
    public const string Id = ButterfliesScene.Name;

    public const string TuningPath = "games/butterflies/tuning";

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<ButterfliesDifficultySettings> Game { get; } = new(Id, new AppScene(ButterfliesScene.Name, ButterfliesScene.Build), TuningPath);
}
