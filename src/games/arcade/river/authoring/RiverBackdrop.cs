using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The river's scrolling scenery: three layers, farther ones slower: the far hills, the far bank (where a house, a
/// mill or a tent stands now and then) and the water with the near bank. Each tile shows the season of the round's
/// mode: spring on Easy, summer on Normal, autumn on Hard.
/// </summary>
internal static class RiverBackdrop
{
    public static SceneObject[] Layers() => new ParallaxBackdrop(
        RiverArt.Background,
        new("far", RiverArt.FarDepth, ArcadeLayers.BackgroundOrder + 1),
        new("mid", RiverArt.MidDepth, ArcadeLayers.BackgroundOrder + 2, OnTheBank("deco_cottage"), OnTheBank("deco_windmill"), OnTheBank("deco_tent")),
        new("near", RiverArt.NearDepth, ArcadeLayers.BackgroundOrder + 3))
    {
        TileWidth = RiverArt.TileWidth,
        TileCount = RiverArt.TilesPerLayer,
    }.Build();

    /// <summary>A decoration whose foot stands on the far bank, somewhere along the middle of a tile.</summary>
    private static ParallaxBackdrop.Decoration OnTheBank(string part) =>
        new(part, RiverArt.DecorationFoot, -RiverArt.DecorationSpan / 2, RiverArt.DecorationSpan, RiverArt.DecorationY);
}
