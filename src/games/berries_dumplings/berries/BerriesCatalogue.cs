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

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<BerriesDiffucultySettings> Game { get; } = new(Id, new AppScene(BerriesScene.Name, BerriesScene.Build), TuningPath);
}
