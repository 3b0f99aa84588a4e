using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The photo hunt's drawings and where their pieces go on the 1366 x 768 world (y up, origin in the middle). The
/// drawings share the background's scale: its 1600 x 900 file units fill the screen, so places are given in its
/// units and turned into world units here.
/// </summary>
internal static class PhotohuntArt
{
    public const string Background = "art/games/photohunt/background.svg";
    public const string Spots = "art/games/photohunt/spots.svg";
    public const string Animals = "art/games/photohunt/animals.svg";
    public const string Props = "art/games/photohunt/props.svg";
    public const string Tutorial = "art/games/photohunt/tutorial.svg";

    /// <summary>File units of every drawing here to one world unit: the 1600-wide background spans the screen.</summary>
    public const double PixelsPerUnit = BackgroundWidth / Screen.Width;

    /// <summary>The tutorial card's size on the screen.</summary>
    public const double TutorialPixelsPerUnit = 0.85;

    /// <summary>An animal's face, in the middle of its box: its origin, so it mirrors about it and the viewfinder lands on it.</summary>
    public static readonly Vec2 AnimalFace = new(100, 100);

    /// <summary>The squirrel's feet in its box: its origin, so it grows out of its seat.</summary>
    public static readonly Vec2 SquirrelFeet = new(90, 176);

    /// <summary>The card's grip on its stick, which sits in Pello's hand, and the middle of its picture window.</summary>
    public static readonly Vec2 CardGrip = new(120, 520);
    public static readonly Vec2 CardWindow = new(120, 120);

    /// <summary>Where Pello stands: on the grass at the bottom left.</summary>
    public static readonly Vec3 PelloPlace = new(-533, -368, 0);

    /// <summary>Pello at 0.4 of her drawing's size: her rig's 160 units to a world unit, times 64.</summary>
    public const double PelloScale = 64;

    /// <summary>Her shadow at this share of its file size.</summary>
    public const double ShadowScale = 0.62;

    /// <summary>The shutter's box: its middle sits at the bottom right, clear of the corner buttons.</summary>
    public static readonly Vec2 ShutterBox = new(1372, 694);
    public static readonly Vec2 ShutterSize = new(220, 200);

    /// <summary>
    /// Where the wandering viewfinder's middle may go, in background units: its frame (222 world units across) then
    /// stays below the score and the clock, right of Pello's card and above the shutter.
    /// </summary>
    public static readonly Vec2 WanderMin = new(527, 282), WanderMax = new(1458, 550);

    /// <summary>The five hiding spots, slot by slot, in background units: the cover's box, where an animal hides and where it peeks out.</summary>
    public static readonly SpotPlace[] HidingSpots =
    [
        new("spot_bush", Box: new(480, 476), Hidden: new(640, 612), Peek: new(640, 436), Order: PhotohuntOrder.BackCover),
        new("spot_stump", Box: new(856, 466), Hidden: new(1000, 612), Peek: new(1000, 440), Order: PhotohuntOrder.BackCover),
        new("spot_oak", Box: new(1210, 0), Hidden: new(1500, 560), Peek: new(1330, 560), Order: PhotohuntOrder.OakCover),
        new("spot_log", Box: new(640, 696), Hidden: new(820, 830), Peek: new(820, 676), Order: PhotohuntOrder.FrontCover),
        new("spot_thicket", Box: new(1000, 700), Hidden: new(1150, 830), Peek: new(1150, 676), Order: PhotohuntOrder.FrontCover),
    ];

    /// <summary>The squirrel's two seats (its feet), in background units: the left tree's branch and the oak's.</summary>
    public static readonly Vec2[] SquirrelSeats = [new(470, 330), new(1300, 384)];

    private const double BackgroundWidth = 1600;
    private const double BackgroundHeight = 900;

    /// <summary>A point of the background (x right, y down, in its file units) in world units.</summary>
    public static Vec3 World(Vec2 background) =>
        new((background.X - (BackgroundWidth / 2)) / PixelsPerUnit, ((BackgroundHeight / 2) - background.Y) / PixelsPerUnit, 0);

    /// <summary>A box of the background (y down) as a world rectangle (y up).</summary>
    public static Rect WorldBox(Vec2 min, Vec2 max) => Rect.FromMinMax(World(new Vec2(min.X, max.Y)).XY, World(new Vec2(max.X, min.Y)).XY);

    /// <summary>File units (y down) as world units (y up), at the drawings' scale.</summary>
    public static Vec3 Offset(Vec2 fileUnits) => new(fileUnits.X / PixelsPerUnit, -fileUnits.Y / PixelsPerUnit, 0);

    /// <summary>A hiding spot as drawn: its cover's piece, its box on the background, its hiding and peeking points, and the cover's order.</summary>
    internal sealed record SpotPlace(string Art, Vec2 Box, Vec2 Hidden, Vec2 Peek, int Order);
}
