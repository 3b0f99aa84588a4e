using System;
using Microsoft.Xna.Framework;

namespace Pello.Desktop.Rendering;

/// <summary>
/// The window pixels a frame must draw again, as a few rectangles. A rectangle added over or near another joins
/// it, and past <see cref="MaxRectangles"/> the two whose union grows least are joined, so the area never loses a
/// pixel it was given and stays cheap to clip to.
/// </summary>
public sealed class DamageArea
{
    /// <summary>Most rectangles kept: each is a clip and an update of its own.</summary>
    public const int MaxRectangles = 8;

    /// <summary>Pixels by which a union may exceed its two parts and still be taken as one rectangle.</summary>
    private const long JoinSlackPixels = 32 * 32;

    private readonly Rectangle[] _rectangles = new Rectangle[MaxRectangles + 1];
    private int _count;

    public ReadOnlySpan<Rectangle> Rectangles => _rectangles.AsSpan(0, _count);

    public bool IsEmpty => _count == 0;

    /// <summary>Pixels covered, counting an overlap of two rectangles twice.</summary>
    public long Pixels
    {
        get
        {
            long sum = 0;
            foreach (var r in Rectangles)
            {
                sum += Area(r);
            }
            return sum;
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Adds <paramref name="rectangle"/>; an empty one adds nothing.</summary>
    public void Add(Rectangle rectangle)
    {
        if (rectangle.Width <= 0 || rectangle.Height <= 0)
        {
            return;
        }
        var joined = true;
        while (joined)
        {
            joined = false;
            for (var i = 0; i < _count; i++)
            {
                var union = Rectangle.Union(_rectangles[i], rectangle);
                if (Area(union) <= Area(_rectangles[i]) + Area(rectangle) + JoinSlackPixels)
                {
                    rectangle = union;
                    RemoveAt(i);
                    joined = true;
                    break;
                }
            }
        }
        _rectangles[_count++] = rectangle;
        if (_count > MaxRectangles)
        {
            JoinCheapestPair();
        }
    }

    private void JoinCheapestPair()
    {
        var (best, a, b) = (long.MaxValue, 0, 1);
        for (var i = 0; i < _count; i++)
        {
            for (var j = i + 1; j < _count; j++)
            {
                var growth = Area(Rectangle.Union(_rectangles[i], _rectangles[j])) - Area(_rectangles[i]) - Area(_rectangles[j]);
                if (growth < best)
                {
                    (best, a, b) = (growth, i, j);
                }
            }
        }
        var union = Rectangle.Union(_rectangles[a], _rectangles[b]);
        RemoveAt(b);
        RemoveAt(a);
        Add(union);
    }

    private void RemoveAt(int index)
    {
        _rectangles[index] = _rectangles[--_count];
    }

    private static long Area(Rectangle r) => (long)r.Width * r.Height;
}
