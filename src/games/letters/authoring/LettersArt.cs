using Pello.Engine;

namespace Letters;

/// <summary>The letters game's places in its world (the camera's half height is <see cref="CameraHalfHeight"/> units) and the shared drawings it uses.</summary>
internal static class LettersArt
{
    public const string AppProps = "art/props.svg";

    /// <summary>The app's interface pieces: buttons, stars.</summary>
    public const string UiFile = "art/ui.svg";

    public const double CameraHalfHeight = 5;

    /// <summary>The playroom behind every screen of the game, drawn 1600 x 900 file units to the whole screen.</summary>
    public const string Room = "art/games/letters/room.svg";

    /// <summary>File units of the room to one world unit: its height over the camera's.</summary>
    public const double RoomUnitsPerWorld = 900 / (2 * CameraHalfHeight);

    /// <summary>The room's wall, behind everything.</summary>
    public static readonly Color Wall = Color.Hex("#FFF4DE");

    /// <summary>The word page: where a letter is written, and the middle of the row it goes back to.</summary>
    public static readonly Vec3 WritingSpot = new(0, 1, 0);
    public static readonly Vec3 WordRow = new(0, -4.1, 0);

    /// <summary>
    /// Where a word's picture stands on the tiles page, and on the word page: there, smaller, on the bare wall under
    /// the window, beside the letter being written and clear of the window's panes and curtains.
    /// </summary>
    public static readonly Vec3 TilesPicture = new(0, 2.2, 0);
    public static readonly Vec3 WordPicture = new(-6.6, -2.75, 0);

    /// <summary>
    /// The tiles page: the middle of the row, and the spots the scattered letters wait on: the bare wall between the
    /// window, the word's picture and the shelf, and the floor's corners, so no letter stands on the room's things.
    /// </summary>
    public static readonly Vec3 TilesRow = new(0, -1.5, 0);
    public static readonly Vec3[] ScatterSpots = [new(-3.0, 0.8, 0), new(-3.0, 3.0, 0), new(3.0, 3.0, 0), new(3.0, 0.8, 0), new(-6.8, -3.8, 0), new(6.8, -3.8, 0)];

    /// <summary>The hint hand's fingertip in its drawing.</summary>
    public static readonly Vec2 Fingertip = new(83, 20);

    public static ArtPart? Part(string file, string id) => VectorArt.Load(file)?.Part(id);
}
