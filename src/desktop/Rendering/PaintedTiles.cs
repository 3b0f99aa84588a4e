using System;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Pello.Desktop.Rendering;

/// <summary>
/// The texels of a large picture that hold paint or lie within the margin linear sampling blends in, as a few
/// rectangles of whole tiles that do not overlap. A picture whose paint lies in parts, as clouds above a row of hills
/// or trees along a bank do, is drawn a rectangle at a time, and the clear stretches between its parts, which would
/// add nothing, are not sampled. A picture whose paint fills most of its painted bounds has none, and is drawn whole.
/// </summary>
/// <remarks>
/// A pixel is drawn by the rectangle its sample falls in, and its samples read only texels within a texel of that
/// point: one that falls in no rectangle reads only clear texels, which add nothing under premultiplied blending. The
/// rectangles meet along whole texels, so a pixel on the line between two is drawn by exactly one of them.
/// </remarks>
internal sealed class PaintedTiles
{
    /// <summary>Texels along a tile's side.</summary>
    public const int TileTexels = 32;

    /// <summary>Texels below which a picture is drawn whole: its clear texels cost less than more draws would.</summary>
    public const int LeastTexels = 256 * 256;

    /// <summary>Most rectangles kept: a picture whose paint would need more is drawn whole.</summary>
    public const int MostRectangles = 48;

    /// <summary>Share of the painted bounds under which drawing the tiles alone is worth the draws it takes.</summary>
    private const double MostShare = 0.85;

    /// <summary>Most tiles a picture may have to be tiled at all (a 4096-texel square).</summary>
    private const int MostTiles = 128 * 128;

    private readonly Rectangle[] _rectangles = new Rectangle[MostRectangles];
    private int _count;

    /// <summary>The rectangles, in texels from the top; none when the picture is best drawn whole.</summary>
    public ReadOnlySpan<Rectangle> Rectangles => _rectangles.AsSpan(0, _count);

    /// <summary>Finds the rectangles of <paramref name="rgba"/> (four bytes a texel), whose paint lies within <paramref name="painted"/>.</summary>
    public void Find(ReadOnlySpan<byte> rgba, int width, int height, Rectangle painted)
    {
        _count = 0;
        var across = (width + TileTexels - 1) / TileTexels;
        var down = (height + TileTexels - 1) / TileTexels;
        if (painted.IsEmpty || (long)width * height < LeastTexels || across * down > MostTiles)
        {
            return;
        }
        Span<bool> needed = stackalloc bool[across * down];
        needed.Clear();
        Mark(MemoryMarshal.Cast<byte, uint>(rgba), width, down, across, painted, needed);
        var tiled = 0L;
        for (var ty = 0; ty < down; ty++)
        {
            for (var tx = 0; tx < across; tx++)
            {
                tiled += needed[(ty * across) + tx] ? (long)Span(tx, width) * Span(ty, height) : 0;
            }
        }
        var bounds = painted;
        bounds.Inflate(PaintedArea.SampledMargin, PaintedArea.SampledMargin);
        bounds = Rectangle.Intersect(bounds, new Rectangle(0, 0, width, height));
        if (tiled >= MostShare * bounds.Width * bounds.Height || !Join(needed, across, down))
        {
            _count = 0;
            return;
        }
        for (var i = 0; i < _count; i++)
        {
            var r = _rectangles[i];
            var left = r.X * TileTexels;
            var top = r.Y * TileTexels;
            _rectangles[i] = new Rectangle(left, top, Math.Min(width, r.Right * TileTexels) - left, Math.Min(height, r.Bottom * TileTexels) - top);
        }
    }

    /// <summary>
    /// Marks each tile that holds a painted texel within the margin around it: a painted texel marks its own tile and
    /// any tile whose edge lies within the margin of it.
    /// </summary>
    private static void Mark(ReadOnlySpan<uint> texels, int width, int down, int across, Rectangle painted, Span<bool> needed)
    {
        const int margin = PaintedArea.SampledMargin;
        var firstColumn = Math.Max(0, (painted.Left - margin) / TileTexels);
        var lastColumn = Math.Min(across - 1, (painted.Right - 1 + margin) / TileTexels);
        for (var y = painted.Top; y < painted.Bottom; y++)
        {
            var row = texels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) < 0)
            {
                continue;
            }
            var firstRow = Math.Max(0, y - margin) / TileTexels;
            var lastRow = Math.Min(down - 1, (y + margin) / TileTexels);
            for (var tx = firstColumn; tx <= lastColumn; tx++)
            {
                var from = Math.Max(0, (tx * TileTexels) - margin);
                var to = Math.Min(width, ((tx + 1) * TileTexels) + margin);
                if (row[from..to].IndexOfAnyExcept(0u) < 0)
                {
                    continue;
                }
                for (var ty = firstRow; ty <= lastRow; ty++)
                {
                    needed[(ty * across) + tx] = true;
                }
            }
        }
    }

    /// <summary>
    /// Joins the marked tiles into rectangles, in tiles: a row's runs of marked tiles, each continuing the rectangle
    /// above it that spans the same columns. False when they take more than <see cref="MostRectangles"/>.
    /// </summary>
    private bool Join(ReadOnlySpan<bool> needed, int across, int down)
    {
        for (var ty = 0; ty < down; ty++)
        {
            var row = needed.Slice(ty * across, across);
            var tx = 0;
            while (tx < across)
            {
                var start = row[tx..].IndexOf(true);
                if (start < 0)
                {
                    break;
                }
                start += tx;
                var end = row[start..].IndexOf(false);
                end = end < 0 ? across : start + end;
                if (!Continue(start, end, ty))
                {
                    if (_count == MostRectangles)
                    {
                        return false;
                    }
                    _rectangles[_count++] = new Rectangle(start, ty, end - start, 1);
                }
                tx = end;
            }
        }
        return true;
    }

    /// <summary>Grows the rectangle that ends above row <paramref name="ty"/> over the same columns by that row; false when there is none.</summary>
    private bool Continue(int start, int end, int ty)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var r = ref _rectangles[i];
            if (r.Bottom == ty && r.X == start && r.Right == end)
            {
                r.Height++;
                return true;
            }
        }
        return false;
    }

    /// <summary>Texels of tile <paramref name="index"/> along a side of <paramref name="length"/> texels.</summary>
    private static int Span(int index, int length) => Math.Min(length, (index + 1) * TileTexels) - (index * TileTexels);
}
