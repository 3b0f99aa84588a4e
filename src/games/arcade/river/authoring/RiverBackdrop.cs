using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The river's backdrop: the still sky, and three parallax layers of four seamless tiles each, farther ones
/// slower: the far hills, the far bank (where a house, a mill or a tent stands now and then) and the water with
/// the near bank. Each tile shows the season of the round's mode: spring on Easy, summer on Normal, autumn on Hard.
/// </summary>
internal static class RiverBackdrop
{
    /// <summary>The seasons' suffixes, in the order of the modes.</summary>
    private static readonly string[] Seasons = ["_easy", "_normal", "_hard"];

    private static readonly string[] Decorations = ["deco_cottage", "deco_windmill", "deco_tent"];

    public static SceneObject Sky() => new("Sky")
    {
        Components =
        {
            new ArtRenderer
            {
                Art = VectorArt.Load(RiverArt.Background)?.Part("sky"),
                PixelsPerUnit = 1,
                SortingLayer = ArcadeLayers.Background,
                Order = ArcadeLayers.BackgroundOrder,
            },
            new vq_backScaler(),
        },
    };

    public static SceneObject[] Layers() =>
    [
        Layer("far", RiverArt.FarDepth, order: 1, decorated: false),
        Layer("mid", RiverArt.MidDepth, order: 2, decorated: true),
        Layer("near", RiverArt.NearDepth, order: 3, decorated: false),
    ];

    /// <summary>One layer at its depth, drawn <paramref name="order"/> steps above the sky.</summary>
    private static SceneObject Layer(string name, double depth, int order, bool decorated)
    {
        var layer = new SceneObject(name + " layer")
        {
            Components =
            {
                new vq_scrollableLayer
                {
                    tileObject = new Template(name + " tile", () => Tile(name, ArcadeLayers.BackgroundOrder + order, decorated)),
                    tileCount = RiverArt.TilesPerLayer,
                    screenWidth = RiverArt.TileWidth,
                },
            },
        };
        layer.Transform.LocalPosition = new Vec3(0, 0, depth);
        return layer;
    }

    /// <summary>A tile with its three seasons, all hidden until it shuffles, and on the far bank its hidden decorations.</summary>
    private static SceneObject Tile(string name, int order, bool decorated)
    {
        var art = VectorArt.Load(RiverArt.Background);
        var seasons = new SceneObject[Seasons.Length];
        var tile = new SceneObject(name + " tile");
        for (var i = 0; i < Seasons.Length; i++)
        {
            seasons[i] = Picture(art?.Part(name + Seasons[i]), null, order);
            tile.Add(seasons[i]);
        }
        var decorations = decorated ? DecorationsOf(tile, art, order) : [];
        tile.Add(new vq_scrollableTile { objects = seasons, backdropElements = decorations });
        return tile;
    }

    /// <summary>
    /// The far bank's decorations, under a holder stretched along the middle of the tile, so that the place from
    /// 0 to 1 a shuffle gives one is a place along the bank; each is stretched back to its own size.
    /// </summary>
    private static SceneObject[] DecorationsOf(SceneObject tile, VectorArt? art, int order)
    {
        var holder = new SceneObject("decorations");
        holder.Transform.LocalPosition = new Vec3(-RiverArt.DecorationSpan / 2, RiverArt.DecorationY, 0);
        holder.Transform.LocalScale = new Vec3(RiverArt.DecorationSpan, 1, 1);
        var decorations = new SceneObject[Decorations.Length];
        for (var i = 0; i < Decorations.Length; i++)
        {
            decorations[i] = Picture(art?.Part(Decorations[i]), RiverArt.DecorationFoot, order);
            decorations[i].Transform.LocalScale = new Vec3(1 / RiverArt.DecorationSpan, 1, 1);
            holder.Add(decorations[i]);
        }
        tile.Add(holder);
        return decorations;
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
}
