using Pello.Engine;

namespace Zarn.Rook;

/// <summary>The bees game's drawings and where their pieces go on the 1366 x 768 world (y up, origin in the middle).</summary>
internal static class BeesArt
{
    public const string Background = "art/games/bees/background.svg";
    public const string Bee = "art/games/bees/bee.svg";
    public const string Props = "art/games/bees/props.svg";
    public const string Tutorial = "art/games/bees/tutorial.svg";

    /// <summary>File units of the 1600-wide background to one world unit.</summary>
    public const double BackgroundPixelsPerUnit = 1600.0 / 1366.0;

    /// <summary>The barrel's pieces are drawn at 0.62 of their file size.</summary>
    public const double BarrelPixelsPerUnit = 1 / 0.62;

    /// <summary>The middle of the barrel's box, with its foot on the grass at the bottom of the screen.</summary>
    public static readonly Vec3 BarrelPlace = new(0, -276, 0);

    /// <summary>The honey's surface, where a bee's feet land.</summary>
    public static readonly Vec2 HoneyPoint = new(0, -218);

    /// <summary>Where Pello stands: on the grass at the bottom left.</summary>
    public static readonly Vec3 PelloPlace = new(-540, -372, 0);

    /// <summary>Pello's rig is 4.5 units tall; here she is about 270 world units tall.</summary>
    public const double PelloScale = 60;

    /// <summary>The tutorial card's size on the screen.</summary>
    public const double TutorialPixelsPerUnit = 0.85;

    /// <summary>A bee's drawing to world size: the 460-unit body is about 120 wide.</summary>
    public const double BeeScale = 0.26;

    /// <summary>The bee's body middle in its file, which sits on the bee's origin.</summary>
    public static readonly Vec2 BeeMiddle = new(420, 520);

    /// <summary>The bee's feet in its file: the rig's root.</summary>
    public static readonly Vec2 BeeFeet = new(400, 770);

    /// <summary>World units from a bee's middle down to its feet.</summary>
    public static double BeeFeetBelowMiddle => (BeeFeet.Y - BeeMiddle.Y) * BeeScale;

    /// <summary>Props drawn at file size times this.</summary>
    public const double PropPixelsPerUnit = 1 / 0.6;
}
