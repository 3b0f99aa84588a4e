using Project;

namespace Games.FruitRain;

/// <summary>
/// The fruit slicing game in the catalogue: its scene as the app registers it, and its tuning asset, read from
/// the content folder ("games/fruit_rain/tuning.json") and given to its catalogue entry. The entry itself, with
/// its three session records, is the game's line in the app's catalogue data.
/// </summary>
public static class FruitRainCatalogue
{
    public const string Id = FruitRainScene.Name;

    public const string TuningPath = "games/fruit_rain/tuning";

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<FruitRainDiffucultySettings> Game { get; } = new(Id, new AppScene(FruitRainScene.Name, FruitRainScene.Build), TuningPath);
}
