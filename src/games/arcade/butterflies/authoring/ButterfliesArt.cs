using Pello.Engine;

namespace Zarn.Rook;

/// <summary>The butterflies game's drawings and where their pieces go on the 1366 x 768 world (y up, origin in the middle).</summary>
internal static class ButterfliesArt
{
    public const string Background = "art/games/butterflies/background.svg";
    public const string Butterfly = "art/games/butterflies/butterfly.svg";
    public const string Props = "art/games/butterflies/props.svg";
    public const string Tutorial = "art/games/butterflies/tutorial.svg";

    /// <summary>File units of the 1600-wide background to one world unit.</summary>
    public const double BackgroundPixelsPerUnit = 1600.0 / 1366.0;

    /// <summary>A butterfly's drawing to world size: its wings some 110 across and 100 tall, big enough to count at a glance.</summary>
    public const double ButterflyScale = 0.22;

    /// <summary>The flowers and their halos at this share of their file size: a head about 170 across.</summary>
    public const double FlowerScale = 0.72;

    /// <summary>The cream heart of a flower in its box, where the number goes and the flower is placed.</summary>
    public static readonly Vec2 FlowerHeart = new(200, 150);

    /// <summary>The hearts' height, and the three flowers' places left to right.</summary>
    public const double FlowerY = -206;

    public static readonly (string Art, double X)[] Flowers = [("flower_red", -260), ("flower_yellow", 0), ("flower_blue", 260)];

    /// <summary>The squad's origin while it hovers: the ring's centre 50 above it is at world (0, 86), between the flowers and the score bar.</summary>
    public static readonly Vec2 SquadHome = new(0, 36);

    /// <summary>Where the squad waits for its next flight: off the screen at the right.</summary>
    public static readonly Vec2 SquadWaiting = new(1144, 36);

    /// <summary>Where Pello stands: on the grass at the bottom left.</summary>
    public static readonly Vec3 PelloPlace = new(-540, -372, 0);

    /// <summary>Pello's rig is 4.5 units tall; here she is about 270 world units tall.</summary>
    public const double PelloScale = 60;

    /// <summary>The tutorial card's size on the screen.</summary>
    public const double TutorialPixelsPerUnit = 0.85;
}
