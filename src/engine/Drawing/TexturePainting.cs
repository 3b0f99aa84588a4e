using System;

namespace Pello.Engine;

/// <summary>
/// Paint for brushes laid along a stroke: a whole brush turned about its centre (the texture's turned stamp), and a
/// filled four-cornered shape. Both paint over what is there by the paint's alpha, in pixels with y from the bottom,
/// and give the pixels they may have changed, for <see cref="Texture.MarkChanged(PixelArea)"/>.
/// </summary>
public static class TexturePainting
{
    private static readonly Rect WholeBrush = new(0, 0, 1, 1);

    /// <summary>
    /// Paints <paramref name="brush"/>, <paramref name="size"/> pixels large about <paramref name="centre"/> and
    /// turned by <paramref name="degrees"/> (anticlockwise), tinted by <paramref name="tint"/>: the texture's turned stamp of the whole brush.
    /// </summary>
    public static PixelArea StampTurned(this Texture target, Texture brush, Vec2 centre, Vec2 size, double degrees, Color tint) =>
        target.Stamp(brush, WholeBrush, Rect.FromCenter(centre, size), degrees, tint);

    /// <summary>Fills the shape of the corners <paramref name="a"/>, <paramref name="b"/>, <paramref name="c"/>, <paramref name="d"/> in order, in <paramref name="tint"/>.</summary>
    public static PixelArea FillQuad(this Texture target, Vec2 a, Vec2 b, Vec2 c, Vec2 d, Color tint)
    {
        var area = Bounds(target, Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)), Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)),
            Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X)), Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y)));
        if (area.IsEmpty)
        {
            return area;
        }
        var to = target.Pixels;
        for (var y = area.Y; y < area.YMax; y++)
        {
            for (var x = area.X; x < area.XMax; x++)
            {
                var p = new Vec2(x + 0.5, y + 0.5);
                if (InTriangle(p, a, b, c) || InTriangle(p, a, c, d))
                {
                    Blend(to, PixelIndex(target, x, y), 1, 1, 1, 1, tint);
                }
            }
        }
        return area;
    }

    private static PixelArea Bounds(Texture target, double x0, double y0, double x1, double y1)
    {
        var left = Math.Max(0, (int)Math.Floor(x0));
        var bottom = Math.Max(0, (int)Math.Floor(y0));
        var right = Math.Min(target.Width, (int)Math.Ceiling(x1));
        var top = Math.Min(target.Height, (int)Math.Ceiling(y1));
        return right <= left || top <= bottom ? PixelArea.Empty : new PixelArea(left, bottom, right - left, top - bottom);
    }

    /// <summary>Rows are stored from the top.</summary>
    private static int PixelIndex(Texture target, int x, int y) => (((target.Height - 1 - y) * target.Width) + x) * 4;

    private static bool InTriangle(Vec2 p, Vec2 a, Vec2 b, Vec2 c)
    {
        var d1 = Cross(p, a, b);
        var d2 = Cross(p, b, c);
        var d3 = Cross(p, c, a);
        var negative = d1 < 0 || d2 < 0 || d3 < 0;
        var positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    private static double Cross(Vec2 p, Vec2 a, Vec2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static void Blend(byte[] to, int i, float r, float g, float b, float a, Color tint)
    {
        var alpha = a * Math.Clamp(tint.A, 0, 1);
        if (alpha <= 0)
        {
            return;
        }
        var keep = 1 - alpha;
        to[i] = (byte)MathF.Round((r * Math.Clamp(tint.R, 0, 1) * alpha * 255) + (to[i] * keep));
        to[i + 1] = (byte)MathF.Round((g * Math.Clamp(tint.G, 0, 1) * alpha * 255) + (to[i + 1] * keep));
        to[i + 2] = (byte)MathF.Round((b * Math.Clamp(tint.B, 0, 1) * alpha * 255) + (to[i + 2] * keep));
        to[i + 3] = (byte)MathF.Round((alpha * 255) + (to[i + 3] * keep));
    }
}
