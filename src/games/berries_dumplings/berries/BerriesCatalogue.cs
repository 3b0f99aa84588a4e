using Pello.Engine;
using Project;

namespace Games.PelloBerries;

/// <summary>
/// The berry game in the catalogue: its scene as the app registers it, and its tuning asset, read from the content
/// folder ("games/berries/tuning.json") and given to its catalogue entry.
/// </summary>
public static class BerriesCatalogue
{
    public const string Id = BerriesScene.Name;

    public const string TuningPath = "games/berries/tuning";

    public static AppScene Scene { get; } = new(BerriesScene.Name, BerriesScene.Build);

    /// <summary>The three records of the game's own tuning; the built-in defaults, with an error logged, when the file is missing or damaged.</summary>
    public static BerriesDiffucultySettings Tuning => Resources.Require<BerriesDiffucultySettings>(TuningPath) ?? new BerriesDiffucultySettings();

    /// <summary>Gives the berry game's entry its tuning when it has none; other entries are left alone.</summary>
    public static void Attach(Game? entry)
    {
        if (entry is { id: Id, specificSettings: null })
        {
            entry.specificSettings = Tuning;
        }
    }
}
