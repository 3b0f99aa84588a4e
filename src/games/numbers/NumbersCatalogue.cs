using Pello.Engine;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The numbers game in the catalogue: its scene as the app registers it, and its tuning asset, read from the
/// content folder ("games/numbers/tuning.json") and given to its catalogue entry. The entry itself is the game's
/// line in the app's catalogue data.
/// </summary>
public static class NumbersCatalogue
{
    public const string Id = NumbersScene.Name;

    public const string TuningPath = "games/numbers/tuning";

    /// <summary>The scene the app registers for the game.</summary>
    public static AppScene Scene { get; } = new(NumbersScene.Name, NumbersScene.Build);

    /// <summary>The three tuning records; the built-in defaults, with an error logged, when the file is missing or damaged.</summary>
    public static NumeralsDiffucultySettings Tuning => Resources.Require<NumeralsDiffucultySettings>(TuningPath) ?? new NumeralsDiffucultySettings();

    /// <summary>Gives the numbers entry its tuning when it has none; other entries are left alone.</summary>
    public static void Attach(Game? entry)
    {
        if (entry is { id: Id, specificSettings: null })
        {
            entry.specificSettings = Tuning;
        }
    }
}
