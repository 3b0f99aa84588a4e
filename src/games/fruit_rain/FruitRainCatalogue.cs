using Pello.Engine;
using Project;

namespace Games.FruitRain;

/// <summary>
/// The fruit slicing game in the catalogue: its scene as the app registers it, and its tuning asset, read from
/// the content folder ("games/fruit_rain/tuning.json") and given to its catalogue entry.
/// </summary>
public static class FruitRainCatalogue
{
    public const string Id = FruitRainScene.Name;

    public const string TuningPath = "games/fruit_rain/tuning";

    /// <summary>The scene the app registers for the game.</summary>
    public static AppScene Scene { get; } = new(FruitRainScene.Name, FruitRainScene.Build);

    /// <summary>The three records of the game's own tuning; the built-in defaults, with an error logged, when the file is missing or damaged.</summary>
    public static FruitRainDiffucultySettings Tuning => Resources.Require<FruitRainDiffucultySettings>(TuningPath) ?? new FruitRainDiffucultySettings();

    /// <summary>Gives the game's entry its tuning when it has none; other entries are left alone.</summary>
    public static void Attach(Game? entry)
    {
        if (entry is { id: Id, specificSettings: null })
        {
            entry.specificSettings = Tuning;
        }
    }
}
