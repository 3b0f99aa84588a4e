using Pello.Engine;

namespace Games.PelloBerries;

/// <summary>
/// The berry game's drawings and where their pieces go. The play is on one canvas of 1366 x 768 units with its
/// origin at the lower left (so a canvas unit is a screen unit); the garden behind is world art, origin in the middle.
/// </summary>
internal static class BerriesArt
{
    public const string Background = "art/games/berries/background.svg";

    public const string Props = "art/games/berries/props.svg";

    public const string Shared = "art/props.svg";

    /// <summary>File units of the 1600-wide garden to one world unit.</summary>
    public const double BackgroundPixelsPerUnit = 1600.0 / 1366.0;

    /// <summary>The lower left corner of the jar panel; slots stand 205 to 845 units right of it, 55 up.</summary>
    public static readonly Vec2 JarPanel = new(70, 92);

    /// <summary>The top of the shelf, under the jars' feet.</summary>
    public const double ShelfTop = 92;

    /// <summary>A jar's box: the hit test is 150 by 160.</summary>
    public static readonly Vec2 JarSize = new(150, 168);

    /// <summary>The jam inside a full jar.</summary>
    public static readonly Vec2 JamSize = new(124, 108);

    /// <summary>Where Pello stands, in world units from the middle: on the floor right of the shelf.</summary>
    public static readonly Vec3 PelloPlace = new(540, -330, 0);

    /// <summary>Pello's rig is 4.5 units tall; here she is about 250 world units tall.</summary>
    public const double PelloScale = 55;

    /// <summary>The five beds, one a berry, left to right: their lower left corners and sizes on the canvas.</summary>
    public static readonly (BerryTypes Kind, Vec2 Corner, Vec2 Size)[] Beds =
    [
        (BerryTypes.Strawberry, new(70, 320), new(170, 90)),
        (BerryTypes.Cherry, new(290, 360), new(150, 240)),
        (BerryTypes.Carrot, new(510, 290), new(130, 0)),
        (BerryTypes.Raspberry, new(700, 360), new(150, 240)),
        (BerryTypes.Cones, new(920, 340), new(160, 250)),
    ];

    /// <summary>The colour of each kind's jam.</summary>
    public static Color Jam(BerryTypes kind) => kind switch
    {
        BerryTypes.Cones => Color.Hex("#B5744A"),
        BerryTypes.Raspberry => Color.Hex("#EE5088"),
        BerryTypes.Cherry => Color.Hex("#C72C4D"),
        BerryTypes.Strawberry => Color.Hex("#F04357"),
        _ => Color.Hex("#FF9130"),
    };

    public static ArtPart? Part(string id) => VectorArt.Load(Props)?.Part(id);

    /// <summary>A kind's own picture, from this game's sheet or the shared props.</summary>
    public static ArtPart? Picture(BerryTypes kind) => kind switch
    {
        BerryTypes.Strawberry => VectorArt.Load(Shared)?.Part("strawberry"),
        BerryTypes.Raspberry => VectorArt.Load(Shared)?.Part("raspberry"),
        BerryTypes.Timer => VectorArt.Load(Shared)?.Part("clock"),
        BerryTypes.Cones => Part("cone"),
        BerryTypes.Cherry => Part("cherry"),
        BerryTypes.Carrot => Part("carrot"),
        _ => Part("candy"),
    };

    /// <summary>The size a kind's picture shows at: its box for the overlap tests, a little larger.</summary>
    public static Vec2 PictureSize(BerryTypes kind) => kind switch
    {
        BerryTypes.Strawberry or BerryTypes.Raspberry => new(100, 100),
        BerryTypes.Cherry => new(92, 100),
        BerryTypes.Cones => new(72, 100),
        BerryTypes.Carrot => new(80, 300),
        BerryTypes.Timer => new(130, 130),
        _ => new(150, 94),
    };
}
