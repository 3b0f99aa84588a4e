using Pello.Engine;
using Pello.Engine.Ui;

namespace Zarn.Rook;

/// <summary>
/// The answer flowers and the props of the butterflies game. A flower is its rules on the root, tagged
/// "flowerText", placed at its cream heart with a touch box over its head; behind it its good and bad halos, which
/// share its box, and on its heart the number.
/// </summary>
internal static class FlowerTemplates
{
    /// <summary>The box a finger may land in: the head and the top of the stem, a little wider than the petals.</summary>
    private static readonly Vec2 TouchSize = new(210, 250);
    private static readonly Vec2 TouchOffset = new(0, -20);

    /// <summary>The numbers are in the dark brown of the faces' eyes.</summary>
    private static readonly Color NumberColor = Color.Hex("#38202B");

    public static SceneObject Flower(string art, double x)
    {
        var good = Picture("flower_good", ButterfliesArt.FlowerScale, order: 0);
        var bad = Picture("flower_bad", ButterfliesArt.FlowerScale, order: 0);
        var number = new SceneObject("Number")
        {
            Components =
            {
                new TextRenderer
                {
                    FontSize = vq_flowers_flower.NumberSize,
                    Bold = true,
                    Color = NumberColor,
                    SortingLayer = ArcadeLayers.Play,
                    Order = 2,
                },
            },
        };
        good.SetActive(false);
        bad.SetActive(false);
        var flower = new SceneObject("Flower " + art)
        {
            Tag = vq_butterfliesGameRules.FlowerTag,
            Components =
            {
                new vq_flowers_flower
                {
                    text = number.GetComponent<TextRenderer>(),
                    goodFlower = good.GetComponent<ArtRenderer>(),
                    badFlower = bad.GetComponent<ArtRenderer>(),
                },
                new BoxCollider { Size = TouchSize, Offset = TouchOffset },
                new TapGesture(),
            },
            Children = { good, bad, Picture(art, ButterfliesArt.FlowerScale, order: 1), number },
        };
        flower.Transform.LocalPosition = new Vec3(x, ButterfliesArt.FlowerY, 0);
        return flower;
    }

    /// <summary>A piece of the props drawing at <paramref name="scale"/> of its file size; a flower's piece sits on its heart, any other on its middle.</summary>
    public static SceneObject Picture(string prop, double scale, int order = 0)
    {
        var part = VectorArt.Load(ButterfliesArt.Props)?.Part(prop);
        return new SceneObject(prop)
        {
            Components =
            {
                new ArtRenderer
                {
                    Art = part,
                    PixelsPerUnit = 1 / scale,
                    Pivot = prop.StartsWith("flower", System.StringComparison.Ordinal) ? ButterfliesArt.FlowerHeart : null,
                    SortingLayer = ArcadeLayers.Play,
                    Order = order,
                },
            },
        };
    }
}
