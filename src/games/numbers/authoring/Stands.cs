using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// Where Pello stands in the kitchen, on a shadow: on the rug in the lower left corner for the counting and the
/// tracing, pointing at the play, and at the right, turned towards the lollipop, for the boxes; in the menu at the lower left.
/// </summary>
internal static class Stands
{
    /// <summary>Her drawing's file units at a scale of 1 of the backgrounds', over her rig's own.</summary>
    private const double RigToBackground = Project.PelloRig.PixelsPerUnit / NumbersArt.UnitsPerWorld;

    /// <summary>The shadow is drawn at half its size under her at a scale of 0.45.</summary>
    private const double ShadowShare = 0.5 / 0.45;

    private static readonly Vec2 ShadowMiddle = new(150, 30);

    /// <summary>
    /// Her home stand, low in the corner under the arc of the berries thrown from the left edge and left of those
    /// thrown from the next launch place, so no throw crosses her.
    /// </summary>
    public static SceneObject Home(out SceneObject place) => Stand("Pello Stand", 256, 893, 0.28, mirrored: false, isHome: true, out place);

    public static SceneObject Boxes() => Stand("Pello Stand (boxes)", 1380, 885, 0.36, mirrored: true, isHome: false, out _);

    /// <summary>Her menu stand: a place for her waving rig at the lower left.</summary>
    public static SceneObject Menu(SceneObject rig) => Stand("Pello (menu)", 170, 884, 0.4, rig);

    private static SceneObject Stand(string name, double x, double y, double scale, bool mirrored, bool isHome, out SceneObject place)
    {
        place = new SceneObject("Place");
        var k = scale * RigToBackground;
        place.Transform.LocalScale = new Vec3(mirrored ? -k : k, k, 1);
        return new SceneObject(name)
        {
            Components = { new PelloStand { IsHome = isHome, Place = place } },
            Children = { Shadow(scale), place },
        }.Place(x, y);
    }

    private static SceneObject Stand(string name, double x, double y, double scale, SceneObject rig)
    {
        var k = scale * RigToBackground;
        rig.Transform.LocalScale = new Vec3(k, k, 1);
        return new SceneObject(name) { Children = { Shadow(scale), rig } }.Place(x, y);
    }

    private static SceneObject Shadow(double scale) =>
        Pictures.Of("Shadow", NumbersArt.Counting, "shadow", scale * ShadowShare, NumbersLayers.Kitchen, NumbersLayers.ShadowOrder, ShadowMiddle);
}
