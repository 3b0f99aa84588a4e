using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The river game's drawings and where their pieces go on the 1366 x 768 world (y up, origin in the middle). The
/// drawings' file units are world units unless a scale is given.
/// </summary>
internal static class RiverArt
{
    public const string Background = "art/games/river/background.svg";
    public const string Bear = "art/games/river/bear.svg";
    public const string Props = "art/games/river/props.svg";
    public const string Tutorial = "art/games/river/tutorial.svg";

    /// <summary>A parallax tile's width, and the tiles of one layer.</summary>
    public const float TileWidth = 1024;
    public const int TilesPerLayer = 4;

    /// <summary>The layers' depths: the far hills move 0.4 as fast as the river, the far bank 0.7, the water with it.</summary>
    public const double FarDepth = 60;
    public const double MidDepth = 30;
    public const double NearDepth = 0;

    /// <summary>The lanes' heights in the water, bottom lane first.</summary>
    public static readonly float[] Lanes = [-262, -139, -16];

    /// <summary>The lane the bear starts in.</summary>
    public const int StartLane = 1;

    /// <summary>The bear swims here, left of the middle, facing the things that come.</summary>
    public const double BearX = -400;

    /// <summary>The bear is drawn at 0.3 of his file size: about 170 wide.</summary>
    public const double BearPixelsPerUnit = 1 / 0.3;

    /// <summary>Floating things are drawn at 0.62 of their file size: about 160 wide.</summary>
    public const double ItemPixelsPerUnit = 1 / 0.62;

    /// <summary>The water line in a floating thing's box, which sits on its lane.</summary>
    public static readonly Vec2 ItemWaterLine = new(130, 200);

    /// <summary>Where a floating thing and the bear touch: a box over the water line, narrower than a thing and lower than a lane is apart.</summary>
    public static readonly Vec2 ItemTouchSize = new(100, 70);
    public static readonly Vec2 BearTouchSize = new(110, 70);
    public static readonly Vec2 TouchOffset = new(0, 25);

    /// <summary>The lane buttons are drawn at 0.75 of their file size (120 units) at the left edge, up above down.</summary>
    public const double ButtonPixelsPerUnit = 1 / 0.75;
    public const double ButtonRadius = 60;
    public static readonly Vec3 UpButtonPlace = new(-595, -56, 0);
    public static readonly Vec3 DownButtonPlace = new(-595, -216, 0);

    /// <summary>
    /// Where Pello stands: on the far bank at the left, between the pause button and the score pill above her and
    /// left of the tutorial card, at 0.3 of her file size, her rig being 160 file units to one of its units.
    /// </summary>
    public static readonly Vec3 PelloPlace = new(-440, 90, 0);
    public const double PelloScale = 0.3 * 160;

    /// <summary>A house, mill or tent on the far bank stands with its foot on the bank, somewhere along the middle of a tile.</summary>
    public static readonly Vec2 DecorationFoot = new(75, 140);
    public const double DecorationY = 92;
    public const double DecorationSpan = 760;

    /// <summary>The tutorial card's size on the screen.</summary>
    public const double TutorialPixelsPerUnit = 0.85;

    /// <summary>A splash's foot in its box, on the water.</summary>
    public static readonly Vec2 SplashFoot = new(120, 170);
}
