using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The scenery that scrolls behind the plane: three layers, far, middle and near, at depths whose scroll factors
/// (1 - z / 100) are 0.2, 0.5 and 0.9. Each layer is four tiles 1024 wide that repeat without a seam; a tile shows
/// the variant of the session's mode and, now and then, one decoration at a random place along it. Every tile
/// stands on the bottom of the screen.
/// </summary>
internal static class ParallaxLayers
{
    /// <summary>One tile's width, and how many tiles a layer has.</summary>
    public const float TileWidth = 1024;

    public const int TileCount = 4;

    /// <summary>The layers, far to near: their drawing's prefix, depth, order behind the play, and decorations.</summary>
    private static readonly Layer[] Layers =
    [
        new("far", 80, ArcadeLayers.BackgroundOrder + 10, [new("far_castle", 170, 150, 156)]),
        new("mid", 50, ArcadeLayers.BackgroundOrder + 20, [new("mid_windmill", 160, 196, 142), new("mid_cottage", 160, 132, 144)]),
        new("near", 10, ArcadeLayers.BackgroundOrder + 30, [new("near_fence", 240, 86, 26)]),
    ];

    /// <summary>The variants' suffixes, in the order of the modes: Easy, Normal, Hard.</summary>
    private static readonly string[] Modes = ["easy", "normal", "hard"];

    /// <summary>The three layers, ready to be added to a scene, far first.</summary>
    public static SceneObject[] Build()
    {
        var layers = new SceneObject[Layers.Length];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = Layers[i];
            var tile = new Template("Tile " + layer.Name, () => Tile(layer));
            layers[i] = new SceneObject("Layer " + layer.Name)
            {
                Components = { new vq_scrollableLayer { tileObject = tile, tileCount = TileCount, screenWidth = TileWidth } },
            };
            layers[i].Transform.LocalPosition = new Vec3(0, 0, layer.Depth);
        }
        return layers;
    }

    /// <summary>A tile standing on the bottom of the screen: its three variants, bottom left on its origin, and its decorations.</summary>
    private static SceneObject Tile(Layer layer)
    {
        var art = VectorArt.Load(PlaneArt.Background);
        var variants = new SceneObject[Modes.Length];
        var tile = new SceneObject("Tile " + layer.Name);
        for (var i = 0; i < variants.Length; i++)
        {
            var id = layer.Name + "_" + Modes[i];
            var height = art?.SizeOf(id)?.Y ?? 0;
            variants[i] = Picture(id, art, layer.Order, new Vec2(0, height));
            variants[i].SetActive(false);
            tile.Add(variants[i]);
        }
        var decorations = new SceneObject[layer.Decorations.Length];
        for (var i = 0; i < decorations.Length; i++)
        {
            tile.Add(Decoration(layer.Decorations[i], art, layer.Order, out decorations[i]));
        }
        tile.Transform.LocalPosition = new Vec3(0, PlaneArt.Ground, 0);
        tile.Add(new vq_scrollableTile { objects = variants, backdropElements = decorations });
        return tile;
    }

    /// <summary>
    /// A decoration on its track: the track spans the room the decoration leaves in the tile, so that the local x
    /// from 0 to 1 that a shuffle gives the decoration lands it anywhere along the tile, wholly inside it; the
    /// decoration's own scale undoes the track's.
    /// </summary>
    private static SceneObject Decoration(Decor decor, VectorArt? art, int order, out SceneObject picture)
    {
        var room = TileWidth - decor.Width;
        picture = Picture(decor.Id, art, order + 1, new Vec2(0, decor.Foot));
        picture.Transform.LocalScale = new Vec3(1 / room, 1, 1);
        picture.SetActive(false);
        var track = new SceneObject(decor.Id + " track") { Children = { picture } };
        track.Transform.LocalPosition = new Vec3(0, decor.Height, 0);
        track.Transform.LocalScale = new Vec3(room, 1, 1);
        return track;
    }

    private static SceneObject Picture(string id, VectorArt? art, int order, Vec2 pivot) => new(id)
    {
        Components =
        {
            new ArtRenderer
            {
                Art = art?.Part(id),
                PixelsPerUnit = 1,
                Pivot = pivot,
                SortingLayer = ArcadeLayers.Background,
                Order = order,
            },
        },
    };

    /// <summary>A layer: its drawing's prefix, its depth (which sets its scroll), its order behind the play, and its decorations.</summary>
    private sealed record Layer(string Name, double Depth, int Order, Decor[] Decorations);

    /// <summary>A decoration: its drawing, its width, its foot in its box, and the height above the tile's bottom its foot stands at.</summary>
    private sealed record Decor(string Id, double Width, double Foot, double Height);
}
