using System;

namespace Pello.Engine;

/// <summary>Pictures shown through a mask, made on the CPU: a paint surface seen only where a mask is opaque.</summary>
public static class TextureMasking
{
    /// <summary>
    /// Writes into <paramref name="target"/> the pixels of <paramref name="source"/> weighted by the alpha of
    /// <paramref name="mask"/> at the same place (all three of one size): clear where the mask is clear, the source
    /// where it is opaque. Allocates nothing; marks the target changed.
    /// </summary>
    public static void CopyMasked(Texture source, Texture mask, Texture target) => CopyMasked(source, mask, target, source.Whole);

    /// <summary>
    /// As <see cref="CopyMasked(Texture, Texture, Texture)"/>, inside <paramref name="area"/> only: the rest of the
    /// target is left as it is and only that area is marked changed. A surface painted a stroke at a time is shown
    /// again at the cost of the stroke, not of the whole picture.
    /// </summary>
    public static void CopyMasked(Texture source, Texture mask, Texture target, PixelArea area)
    {
        if (source.Width != mask.Width || source.Height != mask.Height || source.Width != target.Width || source.Height != target.Height)
        {
            throw new ArgumentException($"A masked copy needs three pictures of one size, not {source.Width} x {source.Height}, {mask.Width} x {mask.Height} and {target.Width} x {target.Height}.");
        }
        area = area.Within(source.Width, source.Height);
        if (area.IsEmpty)
        {
            return;
        }
        var from = source.Pixels;
        var by = mask.Pixels;
        var to = target.Pixels;
        var rowBytes = source.Width * 4;
        // Rows are stored from the top; the area counts them from the bottom.
        for (var row = source.Height - area.YMax; row < source.Height - area.Y; row++)
        {
            var start = (row * rowBytes) + (area.X * 4);
            CopyMaskedRun(from, by, to, start, start + (area.Width * 4));
        }
        target.MarkChanged(area);
    }

    private static void CopyMaskedRun(byte[] from, byte[] by, byte[] to, int start, int end)
    {
        for (var i = start; i < end; i += 4)
        {
            var a = by[i + 3];
            if (a == 0 || from[i + 3] == 0)
            {
                to[i] = to[i + 1] = to[i + 2] = to[i + 3] = 0;
                continue;
            }
            // Premultiplied, every channel takes the mask's share, rounded.
            to[i] = (byte)(((from[i] * a) + 127) / 255);
            to[i + 1] = (byte)(((from[i + 1] * a) + 127) / 255);
            to[i + 2] = (byte)(((from[i + 2] * a) + 127) / 255);
            to[i + 3] = (byte)(((from[i + 3] * a) + 127) / 255);
        }
    }
}
