using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The plane game's drawings and where their pieces go on the 1366 x 768 world (y up, origin in the middle). Its
/// props and scenery are drawn at world size: one file unit is one world unit.
/// </summary>
internal static class PlaneArt
{
    public const string Background = "art/games/plane/background.svg";
    public const string Plane = "art/games/plane/plane.svg";
    public const string Props = "art/games/plane/props.svg";
    public const string Tutorial = "art/games/plane/tutorial.svg";

    /// <summary>The shell's soft shadow under a character's feet, 240 file units wide, centred on its middle.</summary>
    public const string Shadows = "art/menu/menu.svg";

    public const string ShadowPart = "ground_shadow";

    /// <summary>The plane's rig is drawn at this share of its file size: about 225 x 146 on the screen.</summary>
    public const double PlaneScale = 0.3;

    /// <summary>The rig hangs this far below the penguin's origin, so the origin is the plane's middle (file 400 560), about which it pitches.</summary>
    public const double RigDrop = (770 - 560) * PlaneScale;

    /// <summary>Where the plane flies: far enough right that its tail stays clear of the pause button at the top.</summary>
    public static readonly Vec3 PenguinPlace = new(-330, 0, 0);

    /// <summary>The box about the plane's middle that touches apples and obstacles: the fuselage and the wing.</summary>
    public static readonly Vec2 PlaneBox = new(190, 100);

    /// <summary>The tail, where the puffs leave and the speed streaks end, from the plane's middle.</summary>
    public static readonly Vec3 TailPlace = new(-105, 5, 0);

    /// <summary>The middle of an apple in its 100-unit box, and the circle about it that every apple fills.</summary>
    public static readonly Vec2 AppleMiddle = new(50, 55);

    public const double AppleRadius = 38;

    /// <summary>Apples of a set stand this far apart, as far as two slots of a trail.</summary>
    public const double AppleSpacing = 114;

    /// <summary>The bomb's burst is drawn at this size, so its outer ring shows the blast's reach.</summary>
    public const double BlastScale = 2.05;

    /// <summary>The tutorial card's size on the screen.</summary>
    public const double TutorialPixelsPerUnit = 0.85;

    /// <summary>
    /// The camera looks this far above the world's middle, so that apples at the trail's top level (275) stay clear
    /// of the HUD's pills; the scenery's foot, at the world's bottom edge, goes this far below the screen.
    /// </summary>
    public const double ViewLift = 50;

    /// <summary>Where Pello stands: on the grass at the bottom left, left of the plane's lowest flight.</summary>
    public static readonly Vec3 PelloPlace = new(-575, -325, 0);

    /// <summary>Pello's rig is 4.5 units tall; here she is about 250 world units tall.</summary>
    public const double PelloScale = 55;

    /// <summary>Her shadow is about 150 world units wide.</summary>
    public const double ShadowScale = 0.62;

    /// <summary>The world's bottom edge, where every scrolling tile stands.</summary>
    public const double Ground = -Screen.Height / 2;
}
