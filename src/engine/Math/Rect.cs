/*
 * An immutable rectangle stored as corner and size, with its other edges computed on demand;
 * operations return new rectangles, and sizes are not checked for being negative.
 */
using System;

namespace Pello.Engine;

/// <summary>An axis-aligned rectangle with its origin at the lower left, y up.</summary>
public readonly record struct Rect(double X, double Y, double Width, double Height)
{
    public double XMin => X;
    public double YMin => Y;
    public double XMax => X + Width;
    public double YMax => Y + Height;
    public Vec2 Min => new(X, Y);
    public Vec2 Max => new(XMax, YMax);
    public Vec2 Center => new(X + (Width / 2), Y + (Height / 2));
    public Vec2 Size => new(Width, Height);

    /// <summary>
    /// The corners are not sorted, so swapped ones give a negative size.
    /// </summary>
    public static Rect FromMinMax(Vec2 min, Vec2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vec2 center, Vec2 size) => new(center.X - (size.X / 2), center.Y - (size.Y / 2), size.X, size.Y);

    /// <summary>
    /// Edges count as inside here, whereas Overlaps ignores rectangles that merely touch.
    /// </summary>
    public bool Contains(Vec2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public Rect Intersect(Rect other)
    {
        var minX = Math.Max(X, other.X);
        var minY = Math.Max(Y, other.Y);
        var maxX = Math.Min(XMax, other.XMax);
        var maxY = Math.Min(YMax, other.YMax);
        // Without a shared area the result has zero size, placed at the larger minimums: x ranges
        // 0..2 and 5..6 give X 5, Width 0.
        return maxX <= minX || maxY <= minY ? new Rect(minX, minY, 0, 0) : new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    public Rect Encapsulate(Vec2 p) => FromMinMax(new Vec2(Math.Min(X, p.X), Math.Min(Y, p.Y)), new Vec2(Math.Max(XMax, p.X), Math.Max(YMax, p.Y)));
}
