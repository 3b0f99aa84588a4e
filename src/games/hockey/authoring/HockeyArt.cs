using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>
/// The hockey game's drawings and where they go. The world is ten units top to bottom, y up, origin in the middle;
/// the rink's own local units (every place the rules name) are <see cref="RinkScale"/> world units each.
/// </summary>
internal static class HockeyArt
{
    public const string Pond = "art/games/hockey/pond.svg";
    public const string Pieces = "art/games/hockey/pieces.svg";
    public const string Props = "art/props.svg";
    public const string Ui = "art/ui.svg";
    public const string Penguin = "art/penguin.svg";

    /// <summary>The camera's half height in world units.</summary>
    public const double HalfHeight = 5;

    /// <summary>File units of the 1000-high pond to one world unit.</summary>
    public const double PondPixelsPerUnit = 1000 / (2 * HalfHeight);

    /// <summary>World units of one of the rink's local units.</summary>
    public const double RinkScale = 0.013;

    /// <summary>A puck's 200-unit box is 1.05 world units across, in the rink's local units.</summary>
    public const double PuckPixelsPerUnit = 200 / (1.05 / RinkScale);

    /// <summary>A bonus's 200-unit box is 1.2 world units across.</summary>
    public const double BonusPixelsPerUnit = 200 / (1.2 / RinkScale);

    /// <summary>The penguin's 800-unit drawing is 3.7 world units high.</summary>
    public const double PenguinPixelsPerUnit = 800 / (3.7 / RinkScale);

    /// <summary>File units of the scoreboard and the tutorial card to one world unit.</summary>
    public const double CardPixelsPerUnit = 100;

    /// <summary>The kick point: world (-2.5, 0), where a shot's aim is measured from.</summary>
    public static readonly Vec3 KickPoint = new(-2.5 / RinkScale, 0, -71);

    /// <summary>Where a new column's first object goes; the column's top, where it leaves, is 100 above.</summary>
    public static readonly Vec3 ColumnStart = new(-420, 100, -71);

    /// <summary>The penguin's collider, local units: a little narrower than his body, his height from boots to earmuffs.</summary>
    public static readonly Vec2 PenguinBox = new(110, 160);

    /// <summary>From the penguin's place down to his feet, local units.</summary>
    public const double PenguinFeet = 100;

    /// <summary>A puck's and a snowball's colliders, local units.</summary>
    public static readonly Vec2 PuckBox = new(64, 48);

    public static readonly Vec2 SnowballBox = new(60, 60);

    public const double BonusRadius = 40;

    /// <summary>World boxes of the rink: the ice that answers taps, the boards top and bottom, the wall behind the gate, the gate's mouth.</summary>
    public static readonly Rect Ice = Rect.FromMinMax(new Vec2(-4.8, -4.8), new Vec2(7.6, 3.4));

    public static readonly Rect TopBoard = Rect.FromMinMax(new Vec2(-10, 3.4), new Vec2(9, 4.6));

    public static readonly Rect BottomBoard = Rect.FromMinMax(new Vec2(-10, -6), new Vec2(9, -4.8));

    public static readonly Rect BackBoard = Rect.FromMinMax(new Vec2(7.6, -6), new Vec2(8.8, 4.6));

    public static readonly Rect GateMouth = Rect.FromMinMax(new Vec2(5.6, -2.8), new Vec2(7.3, 2.8));

    /// <summary>The two boxes past the left edge that take away what flies out: the first arms, the second removes.</summary>
    public static readonly Rect OuterSweep = Rect.FromMinMax(new Vec2(-9.8, -6), new Vec2(-9.2, 4.6));

    public static readonly Rect InnerSweep = Rect.FromMinMax(new Vec2(-8.8, -6), new Vec2(-8.2, 4.6));

    /// <summary>Pello's feet, left of the kick point, and her scale.</summary>
    public static readonly Vec3 PelloFeet = new(-3.55, -0.4, 0);

    public const double PelloScale = 0.7;

    /// <summary>The scoreboard by the conveyor with the score in its window, and the start countdown over it.</summary>
    public static readonly Vec3 ScoreboardPlace = new(-7.45, -2.9, 0);

    public static readonly Vec3 ScorePlace = new(-7.45, -2.97, 0);

    public static readonly Vec3 CountdownPlace = new(-7.45, -1.2, 0);

    /// <summary>Where the round's own timer would show; it is hidden, as the shell's clock shows the time.</summary>
    public static readonly Vec3 TimerPlace = new(-7.45, -1.2, 0);

    public static readonly Vec3 TutorialPlace = new(1.2, -0.4, 0);

    /// <summary>File units of the stick to one of Pello's world units: longer than her own drawing's scale, to reach the ice.</summary>
    public const double StickPixelsPerUnit = 105;

    /// <summary>Where Pello holds her stick, in the stick's file units.</summary>
    public static readonly Vec2 StickGrip = new(30, 30);

    /// <summary>The pointing hand's fingertip in its file units.</summary>
    public static readonly Vec2 Fingertip = new(83, 20);

    /// <summary>On the tutorial card, world units from its middle: the puck's spot, the finger's tap, the gate.</summary>
    public static readonly Vec2 TutorialPuck = new(-2.4, -0.5);

    public static readonly Vec2 TutorialTap = new(1.0, 0.3);

    public static readonly Vec2 TutorialGoal = new(3.1, 0.8);

    public static ArtPart? Piece(string id) => VectorArt.Load(Pieces)?.Part(id);

    public static SceneObject Picture(string name, ArtPart? art, double pixelsPerUnit, string layer, int order = 0) => new(name)
    {
        Components = { new ArtRenderer { Art = art, PixelsPerUnit = pixelsPerUnit, SortingLayer = layer, Order = order } },
    };
}
