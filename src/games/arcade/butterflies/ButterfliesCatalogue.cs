using Pello.Engine;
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

    /// <summary>The scene the app registers for the game.</summary>
    public static AppScene Scene { get; } = new(ButterfliesScene.Name, ButterfliesScene.Build);

    /// <summary>The three records of the game's own tuning; the built-in defaults, with an error logged, when the file is missing or damaged.</summary>
    public static ButterfliesDifficultySettings Tuning => Resources.Require<ButterfliesDifficultySettings>(TuningPath) ?? new ButterfliesDifficultySettings();

    /// <summary>Gives the butterflies' entry its tuning when it has none; other entries are left alone.</summary>
    public static void Attach(Game? entry)
    {
        if (entry is { id: Id, specificSettings: null })
        {
            entry.specificSettings = Tuning;
        }
    }
}
