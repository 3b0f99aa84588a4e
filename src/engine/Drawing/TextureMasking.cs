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
    public static void CopyMasked(Texture source, Texture mask, Texture target)
    {
        if (source.Width != mask.Width || source.Height != mask.Height || source.Width != target.Width || source.Height != target.Height)
        {
            throw new ArgumentException($"A masked copy needs three pictures of one size, not {source.Width} x {source.Height}, {mask.Width} x {mask.Height} and {target.Width} x {target.Height}.");
        }
        var from = source.Pixels;
        var by = mask.Pixels;
        var to = target.Pixels;
        for (var i = 0; i < from.Length; i += 4)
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
        target.MarkChanged();
    }
}
