using Project;
using Zarn.Dorvik.Hockey;

namespace Games.PelloHockey;

/// <summary>
/// The hockey game in the catalogue: its scene as the app registers it, and its tuning asset, read from the content
/// folder ("games/hockey/tuning.json") and given to its catalogue entry. The entry itself, with its three session
/// records, is the game's line in the app's catalogue data.
/// </summary>
public static class HockeyCatalogue
{
    public const string Id = HockeyScene.Name;

    public const string TuningPath = "games/hockey/tuning";

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<HockeyDifficultySettings> Game { get; } = new(Id, new AppScene(HockeyScene.Name, HockeyScene.Build), TuningPath);
}
