using Pello.Engine;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The shapes game's drawings and where they go. The backgrounds are 1600 x 900 file units for the whole screen,
/// so a file unit is <see cref="UnitsPerFile"/> world units (one world unit is one screen unit); places are given
/// in file units and turned into world points, the origin in the middle of the screen and y up.
/// </summary>
internal static class ShapesArt
{
    public const string Folder = "art/games/shapes/";
    public const string CuttingBackground = Folder + "background_cutting.svg";
    public const string SewingBackground = Folder + "background_sewing.svg";
    public const string Props = Folder + "props.svg";
    public const string Scissors = Folder + "scissors.svg";
    public const string Tiles = Folder + "tiles.svg";
    public const string AppProps = "art/props.svg";
    public const string Ui = "art/ui.svg";

    /// <summary>World units a file unit: 1366 / 1600.</summary>
    public const double UnitsPerFile = Screen.Width / 1600.0;

    /// <summary>File units a world unit, as renderers take it.</summary>
    public const double FilePerUnit = 1 / UnitsPerFile;

    /// <summary>The cloth's middle: file 820 565.</summary>
    public static readonly Vec3 ClothCentre = World(820, 565);

    /// <summary>Pello's feet on the floor at the bottom left, in both halves.</summary>
    public static readonly Vec3 PelloFeet = World(180, 878);

    /// <summary>The rig drawn at 0.4 of its 800 file units: 160 rig units a world unit, so 0.4 x 160 file units of the screen a rig unit.</summary>
    public const double PelloScale = 0.4 * 160 * UnitsPerFile;

    /// <summary>The shadow under her feet, at 0.62 of its drawing.</summary>
    public const double PelloShadowScale = 0.62;

    /// <summary>
    /// The tray's box corner (file 1224 160) and its size, and how far it slides to go out. It stands 16 inside the
    /// screen's right edge, where a tray flush with the edge reads as cut off, and leaves the screen wholly when out.
    /// </summary>
    public static readonly Vec2 PanelSize = new(360, 720);
    public static readonly Vec3 PanelIn = World(1224 + 180, 160 + 360);
    public const double PanelSlide = 376;

    /// <summary>The six places of the tray, from its box's top left.</summary>
    public static readonly Vec2[] TrayPlaces = [new(112, 145), new(268, 145), new(112, 360), new(268, 360), new(112, 575), new(268, 575)];

    /// <summary>The rug's box (720 x 300 at file 330 590) and the cushion's (480 x 480 at file 740 140), by their middles.</summary>
    public static readonly Vec3 CarpetCentre = World(330 + 360, 590 + 150);
    public static readonly Vec3 CushionCentre = World(740 + 240, 140 + 240);

    /// <summary>The places for holes on the rug and on the cushion.</summary>
    public static readonly Vec3[] CarpetPlaces = [World(490, 740), World(690, 740), World(890, 740)];
    public static readonly Vec3[] PinkPlaces = [World(880, 290), World(1080, 290), World(980, 475)];

    /// <summary>A point of the backgrounds' file units in the world.</summary>
    public static Vec3 World(double x, double y) => new((x - 800) * UnitsPerFile, (450 - y) * UnitsPerFile, 0);

    public static ArtPart? Part(string file, string id) => VectorArt.Load(file)?.Part(id);
}
