using System;
using Microsoft.Xna.Framework;

namespace Pello.Desktop.Rendering;

/// <summary>
/// The window pixels that quads of a frame cover with opaque paint, each pixel overwritten whatever lies below it:
/// what an earlier quad would draw there is never seen, so it is not drawn. Of a scene that scrolls in layers (a
/// river's banks, the hills below a sky) most of the lower layers are so hidden. At most <see cref="MostKept"/> are
/// kept, the largest.
/// </summary>
internal sealed class Occluders
{
    /// <summary>Most opaque rectangles kept a frame: each is a hole in the clip of the quads below it.</summary>
    public const int MostKept = 4;

    /// <summary>Pixels below which an opaque rectangle hides too little to be worth the clip.</summary>
    private const long MinPixels = 64 * 64;

    private readonly (int Index, Rectangle Pixels)[] _kept = new (int, Rectangle)[MostKept];
    private int _count;

    public void Clear() => _count = 0;

    /// <summary>Takes the opaque <paramref name="pixels"/> of the quad at <paramref name="index"/> in drawing order, in place of a smaller one when full.</summary>
    public void Add(int index, Rectangle pixels)
    {
        var size = Area(pixels);
        if (size < MinPixels)
        {
            return;
        }
        if (_count < MostKept)
        {
            _kept[_count++] = (index, pixels);
            return;
        }
        var smallest = 0;
        for (var i = 1; i < _count; i++)
        {
            smallest = Area(_kept[i].Pixels) < Area(_kept[smallest].Pixels) ? i : smallest;
        }
        if (Area(_kept[smallest].Pixels) < size)
        {
            _kept[smallest] = (index, pixels);
        }
    }

    /// <summary>Whether a quad drawn after the one at <paramref name="index"/> (-1: any) covers all of <paramref name="target"/> opaquely.</summary>
    public bool Cover(int index, Rectangle target)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_kept[i].Index > index && _kept[i].Pixels.Contains(target))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The opaque rectangles of quads drawn after the one at <paramref name="index"/> that overlap <paramref name="target"/>, into <paramref name="into"/>; returns how many.</summary>
    public int Over(int index, Rectangle target, Span<Rectangle> into)
    {
        var found = 0;
        for (var i = 0; i < _count; i++)
        {
            if (_kept[i].Index > index && _kept[i].Pixels.Intersects(target))
            {
                into[found++] = _kept[i].Pixels;
            }
        }
        return found;
    }

    private static long Area(Rectangle r) => (long)r.Width * r.Height;
}
