using Pello.Engine;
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

    /// <summary>The scene the app registers for the game.</summary>
    public static AppScene Scene { get; } = new(RiverScene.Name, RiverScene.Build);

    /// <summary>The three records of the game's own tuning; the built-in defaults, with an error logged, when the file is missing or damaged.</summary>
    public static RiverDifficultySettings Tuning => Resources.Require<RiverDifficultySettings>(TuningPath) ?? new RiverDifficultySettings();

    /// <summary>Gives the river's entry its tuning when it has none; other entries are left alone.</summary>
    public static void Attach(Game? entry)
    {
        if (entry is { id: Id, specificSettings: null })
        {
            entry.specificSettings = Tuning;
        }
    }
}
