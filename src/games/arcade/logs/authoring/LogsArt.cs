using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The logs game's drawings and where their pieces go on the 1366 x 768 world (y up, origin in the middle). The
/// clearing is drawn 1600 wide, so it and every prop show at 1366 / 1600 of their file size.
/// </summary>
internal static class LogsArt
{
    public const string Background = "art/games/logs/background.svg";
    public const string Props = "art/games/logs/props.svg";
    public const string BearLogs = "art/games/logs/bear_logs.svg";
    public const string Tutorial = "art/games/logs/tutorial.svg";
    public const string Bear = "art/bear.svg";

    /// <summary>File units of the clearing and its props to one world unit.</summary>
    public const double PixelsPerUnit = 1600.0 / 1366.0;

    /// <summary>World units of one file unit of the clearing.</summary>
    public const double Scale = 1 / PixelsPerUnit;

    /// <summary>The top left of the box: its rim at y -113, its inner walls at x -290 and 290, its front lip's top at y -318.</summary>
    public static readonly Vec3 BoxTopLeft = OnClearing(400, 560);

    public const double BoxInnerHalfWidth = 290;

    /// <summary>
    /// The height the logs rest at: a little under the front lip's top, above the floor drawn behind it, so that a
    /// log lying at the bottom still shows most of itself over the lip.
    /// </summary>
    public const double BoxFloorY = -335;

    /// <summary>The top left of the fire's pieces.</summary>
    public static readonly Vec3 FireTopLeft = OnClearing(6, 424);

    /// <summary>The foot of the flames in the fire's box, from which they grow.</summary>
    public static readonly Vec2 FlameFoot = new(170, 396);

    /// <summary>The middle of the flames: where a log thrown into the fire heads.</summary>
    public static readonly Vec3 FireTarget = new(-533, -260, 0);

    /// <summary>Where sparks burst and smoke starts over the flames.</summary>
    public static readonly Vec3 FireBurst = new(-533, -156, 0);

    /// <summary>The bear stands at the bottom right, his rig at this scale.</summary>
    public static readonly Vec3 BearFeet = new(540, -364, 0);

    public const double BearScale = 0.42;

    /// <summary>His arms: where a log thrown to him heads.</summary>
    public static readonly Vec3 BearTarget = new(540, -250, 0);

    /// <summary>Where the heart he shows starts, above his head.</summary>
    public static readonly Vec3 HeartPlace = new(600, -80, 0);

    /// <summary>File units from the bear's body pivot down to the root of the logs in his arms.</summary>
    public const double ArmfulBelowBody = 130;

    /// <summary>
    /// Pello and her sawhorse stand this far left of the guide's places on the knoll, so that the score strip at the
    /// top of the screen leaves her puffs in view.
    /// </summary>
    public static readonly Vec3 KnollShift = new(-50, 0, 0);

    /// <summary>Pello saws on the knoll, her rig this size on the screen.</summary>
    public static readonly Vec3 PelloFeet = new Vec3(-228, 134, 0) + KnollShift;

    public const double PelloScale = 0.27;

    /// <summary>The sawhorse beside her, its top left here, at 0.48 of the clearing's scale.</summary>
    public static readonly Vec3 SawhorseTopLeft = OnClearing(570, 203) + KnollShift;

    public const double SawhorseScale = 0.48 * Scale;

    /// <summary>The cut in the sawhorse's log, where the sawdust falls.</summary>
    public static readonly Vec3 Cut = SawhorseTopLeft + new Vec3(214 * SawhorseScale, -26 * SawhorseScale, 0);

    /// <summary>The saw's grip in its own box, which sits on Pello's file point <see cref="SawGripOnPello"/>, turned <see cref="SawTurn"/>.</summary>
    public static readonly Vec2 SawGrip = new(44, 50);

    public static readonly Vec2 SawGripOnPello = new(510, 562);

    /// <summary>The saw's turn in the file, 40 degrees clockwise.</summary>
    public const double SawTurn = -40;

    /// <summary>The middle of a log in its box, on the log's origin.</summary>
    public static readonly Vec2 LogMiddle = new(100, 66);

    /// <summary>A log's bark and cut end, in its box: its solid shape.</summary>
    public static readonly Rect LogShape = new(12, 24, 156, 86);

    /// <summary>The tutorial card shown at 0.9 with its middle here.</summary>
    public static readonly Vec3 TutorialPlace = new(0, -56, 0);

    public const double TutorialScale = 0.9;

    /// <summary>The world point of a file point of the clearing.</summary>
    public static Vec3 OnClearing(double x, double y) => new((x * Scale) - (Screen.Width / 2), (Screen.Height / 2) - (y * Scale), 0);

    /// <summary>A prop of the props drawing at <paramref name="scale"/> world units per file unit, its <paramref name="pivot"/> (file units of its box) on its object; its middle when none.</summary>
    public static SceneObject Prop(string id, double scale, string layer, int order = 0, Vec2? pivot = null) => new(id)
    {
        Components =
        {
            new ArtRenderer
            {
                Art = VectorArt.Load(Props)?.Part(id),
                PixelsPerUnit = 1 / scale,
                Pivot = pivot,
                SortingLayer = layer,
                Order = order,
            },
        },
    };
}
