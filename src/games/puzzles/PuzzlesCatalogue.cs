using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.Engine;
using Project;
using Tolvo.Bundles;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The two puzzle games in the catalogue: their one scene as the app registers it, the gallery's entry
/// "game_puzzles2" and the jigsaw's "jigsaw" on it, and the jigsaw's tuning asset, read from the content folder
/// ("games/puzzles/tuning.json") and given to its entry. The boards' records are allowed out of bundles.
/// </summary>
public static class PuzzlesCatalogue
{
    public const string GalleryId = PuzzlesScene.Name;

    public const string JigsawId = PuzzlesScene.JigsawId;

    public const string TuningPath = "games/puzzles/tuning";

    /// <summary>The scene the app registers for both games.</summary>
    public static AppScene Scene { get; } = new(PuzzlesScene.Name, Build);

    /// <summary>The gallery as the app installs it: it has no tuning of its own.</summary>
    public static GameDescriptor Gallery { get; } = new(GalleryId, Scene);

    /// <summary>The jigsaw as the app installs it.</summary>
    public static GameCatalogue<PuzzlesDiffucultySettings> Jigsaw { get; } = new(JigsawId, Scene, TuningPath);

    private static void Build(Scene scene)
    {
        BundleDataTypes.Allow<BoardRecord>();
        PuzzlesScene.Build(scene);
    }
}
