using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>Operations on interface rectangles.</summary>
public static class RectTransformUtils
{
    private static readonly Vec2 Centre = new(0.5, 0.5);

    /// <summary>Moves the pivot to the centre without moving the rectangle on screen.</summary>
    public static void CenterPivot(RectTransform rect)
    {
        var scale = new Vec2(rect.LocalScale.X, rect.LocalScale.Y);
        var shift = MultiplyV2(Centre - rect.Pivot, rect.SizeDelta, scale);
        rect.Pivot = Centre;
        rect.AnchoredPosition += shift;
    }

    /// <summary>The component-wise product of <paramref name="vectors"/>, (1, 1) for none.</summary>
    public static Vec2 MultiplyV2(params Vec2[] vectors)
    {
        var product = Vec2.One;
        foreach (var v in vectors)
        {
            product = new Vec2(product.X * v.X, product.Y * v.Y);
        }
        return product;
    }
}
