using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts;

/// <summary>The world pictures the numbers scene is made of: pieces of its drawings at a scale of the backgrounds', placed in background units.</summary>
internal static class Pictures
{
    /// <summary>
    /// An object showing the piece <paramref name="id"/> of <paramref name="file"/> at <paramref name="scale"/>, on
    /// <paramref name="layer"/> at <paramref name="order"/>, with its box's middle (or <paramref name="pivot"/>, in
    /// its file units) on the object.
    /// </summary>
    public static SceneObject Of(string name, string file, string id, double scale, string layer, int order = 0, Vec2? pivot = null) => new(name)
    {
        Components =
        {
            new ArtRenderer
            {
                Art = NumbersArt.Part(file, id),
                PixelsPerUnit = NumbersArt.PixelsPerUnit(scale),
                SortingLayer = layer,
                Order = order,
                Pivot = pivot,
            },
        },
    };

    /// <summary>A whole background filling the screen.</summary>
    public static SceneObject Wall(string name, string file, int order) => new(name)
    {
        Components =
        {
            new ArtRenderer { Art = NumbersArt.Whole(file), PixelsPerUnit = NumbersArt.PixelsPerUnit(), SortingLayer = NumbersLayers.Kitchen, Order = order },
        },
    };

    /// <summary>Puts the object at the background's place (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static SceneObject Place(this SceneObject obj, double x, double y)
    {
        obj.Transform.LocalPosition = NumbersArt.World(x, y);
        return obj;
    }

    /// <summary>Puts the object at a world place.</summary>
    public static SceneObject Place(this SceneObject obj, Vec3 place)
    {
        obj.Transform.LocalPosition = place;
        return obj;
    }

    /// <summary>Puts a piece of <paramref name="size"/> (file units, at <paramref name="scale"/>) with its box's top left at the background's (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public static SceneObject Box(this SceneObject obj, double left, double top, Vec2 size, double scale = 1) =>
        obj.Place(left + (size.X * scale / 2), top + (size.Y * scale / 2));

    /// <summary>The object's picture, seen through with the given alpha.</summary>
    public static SceneObject Alpha(this SceneObject obj, float alpha)
    {
        if (obj.GetComponent<Renderer>() is { } picture)
        {
            picture.Color = Color.White.WithAlpha(alpha);
        }
        return obj;
    }

    /// <summary>The card of a phase, popping up below the shelf in the middle of the screen the first time the phase comes.</summary>
    public static SceneObject Card(string phase, string id) =>
        Of("Card " + phase, NumbersArt.Tutorial, id, CardScale, NumbersLayers.Popups).Place(CardPlace.X, CardPlace.Y).Attach(new PhaseCard { Key = phase });

    /// <summary>The cards' size and place on the screen: clear of the shelf and the strip.</summary>
    private const double CardScale = 0.75;
    private static readonly Vec2 CardPlace = new(800, 560);
}
