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

    /// <summary>The jigsaw's three records; the built-in defaults, with an error logged, when the file is missing or damaged.</summary>
    public static PuzzlesDiffucultySettings Tuning => Resources.Require<PuzzlesDiffucultySettings>(TuningPath) ?? new PuzzlesDiffucultySettings();

    /// <summary>Gives the jigsaw's entry its tuning when it has none; other entries are left alone.</summary>
    public static void Attach(Game? entry)
    {
        if (entry is { id: JigsawId, specificSettings: null })
        {
            entry.specificSettings = Tuning;
        }
    }

    private static void Build(Scene scene)
    {
        BundleDataTypes.Allow<BoardRecord>();
        PuzzlesScene.Build(scene);
    }
}
