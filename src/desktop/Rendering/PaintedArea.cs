using System;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Pello.Engine;
using Rect = Pello.Engine.Rect;

namespace Pello.Desktop.Rendering;

/// <summary>
/// The part of a texture that holds paint, and the window pixels that quads showing it can change. A premultiplied
/// texel that is zero in every channel adds nothing under premultiplied blending, so a pixel whose samples read only
/// such texels is left as it was: a draw kept to the pixels the paint reaches fills less and shows the same.
/// </summary>
public static class PaintedArea
{
    /// <summary>The texels beyond the painted ones that linear sampling blends into a pixel, rounded up.</summary>
    public const int SampledMargin = 1;

    /// <summary>
    /// The smallest rectangle of texels, in rows from the top, outside which every texel is zero; empty when all
    /// are. <paramref name="rgba"/> holds four bytes a texel.
    /// </summary>
    public static Rectangle Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var texels = MemoryMarshal.Cast<byte, uint>(rgba);
        var top = 0;
        while (top < height && IsClear(texels, top, width))
        {
            top++;
        }
        if (top == height)
        {
            return Rectangle.Empty;
        }
        var bottom = height - 1;
        while (IsClear(texels, bottom, width))
        {
            bottom--;
        }
        var left = width;
        var right = -1;
        for (var y = top; y <= bottom; y++)
        {
            var row = texels.Slice(y * width, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first >= 0)
            {
                left = Math.Min(left, first);
                right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
            }
        }
        return new Rectangle(left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>
    /// The window pixels, within <paramref name="scissor"/>, that <paramref name="quads"/> of one texture can change
    /// given its <paramref name="painted"/> area: of a quad with upright edges, the part showing the painted texels
    /// and the margin sampling blends in, rounded outward by a further pixel; of any other quad, all it covers.
    /// Empty when nothing is painted.
    /// </summary>
    public static Rectangle Reach(ReadOnlySpan<DrawItem> quads, Rectangle painted, int width, int height, in Letterbox box, Rectangle scissor)
    {
        if (painted.IsEmpty)
        {
            return Rectangle.Empty;
        }
        // The painted texels with their margin, as texture coordinates, v down from the top.
        var u0 = (double)Math.Max(0, painted.Left - SampledMargin) / width;
        var u1 = (double)Math.Min(width, painted.Right + SampledMargin) / width;
        var v0 = (double)Math.Max(0, painted.Top - SampledMargin) / height;
        var v1 = (double)Math.Min(height, painted.Bottom + SampledMargin) / height;
        var (xMin, xMax, yMin, yMax) = (double.MaxValue, double.MinValue, double.MaxValue, double.MinValue);
        foreach (ref readonly var q in quads)
        {
            var (left, right, bottom, top) = IsUpright(q)
                ? (Along(q.P0.X, q.P1.X, q.U0, q.U1, u0), Along(q.P0.X, q.P1.X, q.U0, q.U1, u1), Along(q.P0.Y, q.P3.Y, q.V1, q.V0, v0), Along(q.P0.Y, q.P3.Y, q.V1, q.V0, v1))
                : (Math.Min(Math.Min(q.P0.X, q.P1.X), Math.Min(q.P2.X, q.P3.X)), Math.Max(Math.Max(q.P0.X, q.P1.X), Math.Max(q.P2.X, q.P3.X)),
                    Math.Min(Math.Min(q.P0.Y, q.P1.Y), Math.Min(q.P2.Y, q.P3.Y)), Math.Max(Math.Max(q.P0.Y, q.P1.Y), Math.Max(q.P2.Y, q.P3.Y)));
            xMin = Math.Min(xMin, Math.Min(left, right));
            xMax = Math.Max(xMax, Math.Max(left, right));
            yMin = Math.Min(yMin, Math.Min(bottom, top));
            yMax = Math.Max(yMax, Math.Max(bottom, top));
        }
        if (xMin > xMax)
        {
            return Rectangle.Empty;
        }
        var reach = box.Touched(new Rect(xMin, yMin, xMax - xMin, yMax - yMin));
        reach.Inflate(1, 1);
        return Rectangle.Intersect(reach, scissor);
    }

    /// <summary>
    /// The longest run of whole rows, from its top row to before its bottom one, whose every texel is opaque; empty
    /// (both 0) when no row is.
    /// </summary>
    public static (int Top, int Bottom) OpaqueRows(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var texels = MemoryMarshal.Cast<byte, uint>(rgba);
        var (best, start) = ((0, 0), -1);
        for (var y = 0; y <= height; y++)
        {
            // Alpha is the last byte of every texel in either byte order the renderers keep.
            var opaque = y < height && texels.Slice(y * width, width).IndexOfAnyExceptInRange(0xff000000u, uint.MaxValue) < 0;
            if (opaque && start < 0)
            {
                start = y;
            }
            else if (!opaque && start >= 0)
            {
                best = y - start > best.Item2 - best.Item1 ? (start, y) : best;
                start = -1;
            }
        }
        return best;
    }

    /// <summary>The texel every texel of <paramref name="rgba"/> holds, four bytes packed as they lie; none when two differ or there are none.</summary>
    public static uint? Uniform(ReadOnlySpan<byte> rgba)
    {
        var texels = MemoryMarshal.Cast<byte, uint>(rgba);
        return texels.Length > 0 && texels.IndexOfAnyExcept(texels[0]) < 0 ? texels[0] : null;
    }

    private static bool IsClear(ReadOnlySpan<uint> texels, int row, int width) => texels.Slice(row * width, width).IndexOfAnyExcept(0u) < 0;

    /// <summary>Whether the quad's sides run along the screen's axes, its texture coordinates changing along each.</summary>
    private static bool IsUpright(in DrawItem q) =>
        q.P0.Y == q.P1.Y && q.P3.Y == q.P2.Y && q.P0.X == q.P3.X && q.P1.X == q.P2.X && q.U0 != q.U1 && q.V0 != q.V1;

    /// <summary>
    /// Where texture coordinate <paramref name="t"/> falls along an edge from <paramref name="from"/> (coordinate
    /// <paramref name="tFrom"/>) to <paramref name="to"/> (coordinate <paramref name="tTo"/>), held to the edge.
    /// </summary>
    private static double Along(double from, double to, float tFrom, float tTo, double t) =>
        from + ((to - from) * Math.Clamp((t - tFrom) / (tTo - tFrom), 0, 1));
}
