using Project;
using Zarn.Rook.Music;

namespace Games.PelloMusic;

/// <summary>
/// The rhythm game in the catalogue: its scene as the app registers it, and its tuning asset, read from the
/// content folder ("games/music/tuning.json") and given to its catalogue entry "Music". The entry itself, with its
/// three session records, is the game's line in the app's catalogue data.
/// </summary>
public static class MusicCatalogue
{
    public const string Id = "Music";

    public const string TuningPath = "games/music/tuning";

    /// <summary>The game as the app installs it.</summary>
    public static GameCatalogue<MusicDifficultySettings> Game { get; } = new(Id, new AppScene(MusicScene.Name, MusicScene.Build), TuningPath);
}
