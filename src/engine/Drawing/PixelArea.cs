using System;

namespace Pello.Engine;

/// <summary>
/// A rectangle of whole pixels of a texture: columns <see cref="X"/> up to <see cref="XMax"/> and rows
/// <see cref="Y"/> up to <see cref="YMax"/> (both ends excluded), rows counted from the bottom as the games count
/// them. An area with no width or height is empty.
/// </summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public static PixelArea Empty => default;

    public int XMax => X + Width;

    public int YMax => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The smallest area holding both; an empty one adds nothing.</summary>
    public PixelArea Union(PixelArea other)
    {
        if (other.IsEmpty)
        {
            return this;
        }
        if (IsEmpty)
        {
            return other;
        }
        var x = Math.Min(X, other.X);
        var y = Math.Min(Y, other.Y);
        return new PixelArea(x, y, Math.Max(XMax, other.XMax) - x, Math.Max(YMax, other.YMax) - y);
    }

    /// <summary>The part of this area inside a picture of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public PixelArea Within(int width, int height)
    {
        var x = Math.Max(0, X);
        var y = Math.Max(0, Y);
        var xMax = Math.Min(width, XMax);
        var yMax = Math.Min(height, YMax);
        return xMax <= x || yMax <= y ? Empty : new PixelArea(x, y, xMax - x, yMax - y);
    }
}
