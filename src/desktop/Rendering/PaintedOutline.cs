using System;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pello.Desktop.Rendering;

/// <summary>
/// The convex outline, in texels, of a texture's paint and the texels linear sampling blends in around it. A pixel
/// whose sample falls outside it reads only clear texels and is left as it was, so a turned quad filled only
/// within it shows the same pixels as one filled over its whole rectangle, and samples fewer: a round figure's
/// corners are passed over. Turned quads cost most to fill, each pixel sampling four texels at sub-texel offsets.
/// </summary>
internal sealed class PaintedOutline
{
    /// <summary>Share of its bounding rectangle past which an outline saves too little to be drawn by.</summary>
    private const double MostShareOfBounds = 0.9;

    /// <summary>Leftmost and rightmost texel columns with paint, or within the sampled margin of it, for each row; -1 when none.</summary>
    private int[] _left = [];
    private int[] _right = [];

    /// <summary>Corners along the outline as it is found: a boundary line's leftmost and rightmost, in order of rows.</summary>
    private SKPoint[] _points = [];
    private SKPoint[] _hull = [];

    /// <summary>
    /// The outline of the paint in <paramref name="rgba"/> (four bytes a texel, rows from the top) as a closed path
    /// in texel coordinates, and its bounds; none when nothing is painted or the outline fills nearly all of its
    /// bounding rectangle.
    /// </summary>
    public SKPath? Of(ReadOnlySpan<byte> rgba, int width, int height, out SKRect bounds)
    {
        bounds = SKRect.Empty;
        if (!FindRows(MemoryMarshal.Cast<byte, uint>(rgba), width, height))
        {
            return null;
        }
        var count = Corners(height);
        var hull = Hull(count);
        var area = 0.0;
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < hull; i++)
        {
            var (a, b) = (_hull[i], _hull[(i + 1) % hull]);
            area += ((double)a.X * b.Y) - ((double)b.X * a.Y);
            (left, top, right, bottom) = (Math.Min(left, a.X), Math.Min(top, a.Y), Math.Max(right, a.X), Math.Max(bottom, a.Y));
        }
        bounds = new SKRect(left, top, right, bottom);
        if (Math.Abs(area / 2) > MostShareOfBounds * bounds.Width * bounds.Height)
        {
            return null;
        }
        using var path = new SKPathBuilder();
        path.MoveTo(_hull[0]);
        for (var i = 1; i < hull; i++)
        {
            path.LineTo(_hull[i]);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>Each row's painted columns widened by the sampled margin, the rows above and below taking in a row's paint too; false when nothing is painted.</summary>
    private bool FindRows(ReadOnlySpan<uint> texels, int width, int height)
    {
        if (_left.Length < height)
        {
            _left = new int[height];
            _right = new int[height];
        }
        _left.AsSpan(0, height).Fill(-1);
        _right.AsSpan(0, height).Fill(-1);
        var any = false;
        const int m = PaintedArea.SampledMargin;
        for (var y = 0; y < height; y++)
        {
            var row = texels.Slice(y * width, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
            {
                continue;
            }
            any = true;
            var (from, to) = (Math.Max(0, first - m), Math.Min(width - 1, row.LastIndexOfAnyExcept(0u) + m));
            for (var near = Math.Max(0, y - m); near <= Math.Min(height - 1, y + m); near++)
            {
                _left[near] = _left[near] < 0 ? from : Math.Min(_left[near], from);
                _right[near] = Math.Max(_right[near], to);
            }
        }
        return any;
    }

    /// <summary>
    /// The leftmost and rightmost corner on each boundary line between rows of the widened paint, ordered by line
    /// and then by column; their hull is the hull of the rows' texels.
    /// </summary>
    private int Corners(int height)
    {
        if (_points.Length < 2 * (height + 1))
        {
            _points = new SKPoint[2 * (height + 1)];
            _hull = new SKPoint[(4 * (height + 1)) + 1];
        }
        var count = 0;
        for (var line = 0; line <= height; line++)
        {
            var (left, right) = (int.MaxValue, -1);
            foreach (var row in (ReadOnlySpan<int>)[line - 1, line])
            {
                if (row >= 0 && row < height && _left[row] >= 0)
                {
                    (left, right) = (Math.Min(left, _left[row]), Math.Max(right, _right[row] + 1));
                }
            }
            if (right >= 0)
            {
                _points[count++] = new SKPoint(left, line);
                _points[count++] = new SKPoint(right, line);
            }
        }
        return count;
    }

    /// <summary>The convex hull of the first <paramref name="count"/> corners, already in order, into the hull's points; returns how many.</summary>
    private int Hull(int count)
    {
        var k = 0;
        for (var i = 0; i < count; i++)
        {
            while (k >= 2 && Turn(_hull[k - 2], _hull[k - 1], _points[i]) <= 0)
            {
                k--;
            }
            _hull[k++] = _points[i];
        }
        for (int i = count - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Turn(_hull[k - 2], _hull[k - 1], _points[i]) <= 0)
            {
                k--;
            }
            _hull[k++] = _points[i];
        }
        // The walk ends where it began.
        return k - 1;
    }

    private static double Turn(SKPoint o, SKPoint a, SKPoint b) => ((double)(a.X - o.X) * (b.Y - o.Y)) - ((double)(a.Y - o.Y) * (b.X - o.X));
}
