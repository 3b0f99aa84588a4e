using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// Scenery that scrolls behind an arcade game, drawn from one drawing: layers of <see cref="TileCount"/> tiles
/// <see cref="TileWidth"/> wide that repeat without a seam, farther layers slower (factor 1 - z / 100). A tile shows
/// the variant of the session's mode (its layer's prefix with "_easy", "_normal" or "_hard") and, now and then, one
/// of its layer's decorations somewhere along it.
/// </summary>
internal sealed class ParallaxBackdrop(string drawing, params ParallaxBackdrop.Layer[] layers)
{
    /// <summary>The variants' suffixes, in the order of the modes: Easy, Normal, Hard.</summary>
    private static readonly string[] Modes = ["_easy", "_normal", "_hard"];

    public float TileWidth { get; init; } = 1024;

    public int TileCount { get; init; } = 4;

    /// <summary>Where a tile's origin stands in its layer.</summary>
    public Vec3 TilePlace { get; init; }

    /// <summary>Whether a variant hangs from the bottom left corner of its box rather than its middle.</summary>
    public bool FromBottomLeft { get; init; }

    /// <summary>Orders a decoration draws above its tile.</summary>
    public int DecorationLift { get; init; }

    /// <summary>The layers, ready to be added to a scene, in the order given.</summary>
    public SceneObject[] Build()
    {
        var built = new SceneObject[layers.Length];
        for (var i = 0; i < built.Length; i++)
        {
            var layer = layers[i];
            var tile = new Template(layer.Prefix + " tile", () => Tile(layer));
            built[i] = new SceneObject(layer.Prefix + " layer")
            {
                Components = { new vq_scrollableLayer { tileObject = tile, tileCount = TileCount, screenWidth = TileWidth } },
            };
            built[i].Transform.LocalPosition = new Vec3(0, 0, layer.Depth);
        }
        return built;
    }

    /// <summary>A tile with its three variants and its layer's decorations, all hidden until it first shuffles.</summary>
    private SceneObject Tile(Layer layer)
    {
        var art = VectorArt.Load(drawing);
        var tile = new SceneObject(layer.Prefix + " tile");
        var variants = new SceneObject[Modes.Length];
        for (var i = 0; i < variants.Length; i++)
        {
            var id = layer.Prefix + Modes[i];
            Vec2? pivot = FromBottomLeft ? new Vec2(0, art?.SizeOf(id)?.Y ?? 0) : null;
            variants[i] = Picture(art?.Part(id), pivot, layer.Order);
            tile.Add(variants[i]);
        }
        var decorations = new SceneObject[layer.Decorations.Length];
        for (var i = 0; i < decorations.Length; i++)
        {
            tile.Add(Track(layer.Decorations[i], art, layer.Order + DecorationLift, out decorations[i]));
        }
        tile.Transform.LocalPosition = TilePlace;
        tile.Add(new vq_scrollableTile { objects = variants, backdropElements = decorations });
        return tile;
    }

    /// <summary>
    /// A decoration on its track: the track spans the stretch the decoration's foot may land on, so that the local x
    /// from 0 to 1 that a shuffle gives the decoration is a place along it; the decoration's own scale undoes the
    /// track's.
    /// </summary>
    private static SceneObject Track(Decoration decoration, VectorArt? art, int order, out SceneObject picture)
    {
        picture = Picture(art?.Part(decoration.Part), decoration.Foot, order);
        picture.Transform.LocalScale = new Vec3(1 / decoration.Span, 1, 1);
        var track = new SceneObject(decoration.Part + " track") { Children = { picture } };
        track.Transform.LocalPosition = new Vec3(decoration.From, decoration.Height, 0);
        track.Transform.LocalScale = new Vec3(decoration.Span, 1, 1);
        return track;
    }

    private static SceneObject Picture(ArtPart? part, Vec2? pivot, int order)
    {
        var picture = new SceneObject(part?.GroupId ?? "picture")
        {
            Components =
            {
                new ArtRenderer
                {
                    Art = part,
                    PixelsPerUnit = 1,
                    Pivot = pivot,
                    SortingLayer = ArcadeLayers.Background,
                    Order = order,
                },
            },
        };
        picture.SetActive(false);
        return picture;
    }

    /// <summary>A layer: its drawing's prefix, its depth (which sets its scroll), its order behind the play, and its decorations.</summary>
    public sealed record Layer(string Prefix, double Depth, int Order, params Decoration[] Decorations);

    /// <summary>A decoration: its drawing, its foot in its box, and the stretch of the tile its foot may land on: from <paramref name="From"/> over <paramref name="Span"/>, at <paramref name="Height"/> above the tile's origin.</summary>
    public sealed record Decoration(string Part, Vec2 Foot, double From, double Span, double Height);
}
