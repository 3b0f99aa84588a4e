using Project;

namespace Zarn.Rook;

/// <summary>
/// The photo hunt in the catalogue: its scene as the app registers it, and its tuning asset, read from the content
/// folder ("games/photohunt/tuning.json") and given to its catalogue entry. The entry itself, with its three
/// session records, is the game's line in the app's catalogue data.
/// </summary>
public static class PhotohuntCatalogue
{
    public const string Id = PhotohuntScene.Name;

    public const string TuningPath = "games/photohunt/tuning";

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<PhotoDifficultySettings> Game { get; } = new(Id, new AppScene(PhotohuntScene.Name, PhotohuntScene.Build), TuningPath);
}
