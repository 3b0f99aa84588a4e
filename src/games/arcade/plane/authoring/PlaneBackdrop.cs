using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The scenery that scrolls behind the plane: three layers, far, middle and near, at depths whose scroll factors
/// (1 - z / 100) are 0.2, 0.5 and 0.9. A tile shows the variant of the session's mode and, now and then, one
/// decoration wholly inside it. Every tile stands on the bottom of the screen.
/// </summary>
internal static class PlaneBackdrop
{
    /// <summary>One tile's width, and how many tiles a layer has.</summary>
    public const float TileWidth = 1024;

    public const int TileCount = 4;

    public static SceneObject[] Layers() => new ParallaxBackdrop(
        PlaneArt.Background,
        new("far", 80, ArcadeLayers.BackgroundOrder + 10, Inside("far_castle", 170, 150, 156)),
        new("mid", 50, ArcadeLayers.BackgroundOrder + 20, Inside("mid_windmill", 160, 196, 142), Inside("mid_cottage", 160, 132, 144)),
        new("near", 10, ArcadeLayers.BackgroundOrder + 30, Inside("near_fence", 240, 86, 26)))
    {
        TileWidth = PlaneBackdrop.TileWidth,
        TileCount = PlaneBackdrop.TileCount,
        TilePlace = new Vec3(0, PlaneArt.Ground, 0),
        FromBottomLeft = true,
        DecorationLift = 1,
    }.Build();

    /// <summary>A decoration <paramref name="width"/> wide with its foot <paramref name="foot"/> down its box, anywhere wholly inside a tile at <paramref name="height"/> above its bottom.</summary>
    private static ParallaxBackdrop.Decoration Inside(string part, double width, double foot, double height) =>
        new(part, new Vec2(0, foot), 0, TileWidth - width, height);
}
