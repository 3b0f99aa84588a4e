using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// Textures of texts no longer shown, kept for the next texts to draw into: a text made with each object a game
/// spawns (a score popup) takes one of these rather than allocating its own picture. Holds at most
/// <see cref="MaxBytes"/> of pixels; used from the frame's thread only.
/// </summary>
internal static class TextTextures
{
    public const long MaxBytes = 2 * 1024 * 1024;

    private const int ExpectedCount = 64;

    private static readonly List<TextCanvas> Kept = new(ExpectedCount);
    private static long _bytes;

    /// <summary>Bytes of pixels kept now.</summary>
    public static long Bytes => _bytes;

    /// <summary>
    /// The smallest kept texture with room for <paramref name="width"/> x <paramref name="height"/> that the picture
    /// would cover at least one <paramref name="maxUnusedShare"/>-th of; none when no kept texture fits.
    /// </summary>
    public static TextCanvas? Take(int width, int height, int maxUnusedShare)
    {
        var best = -1;
        var bestArea = (long)width * height * maxUnusedShare + 1;
        for (var i = 0; i < Kept.Count; i++)
        {
            var t = Kept[i].Texture;
            var area = (long)t.Width * t.Height;
            if (t.Width >= width && t.Height >= height && area < bestArea)
            {
                best = i;
                bestArea = area;
            }
        }
        if (best < 0)
        {
            return null;
        }
        var taken = Kept[best];
        Kept.RemoveAt(best);
        _bytes -= taken.Texture.Pixels.Length;
        return taken;
    }

    /// <summary>Keeps <paramref name="canvas"/> for a later text, or disposes it when the store is full.</summary>
    public static void Give(TextCanvas canvas)
    {
        var bytes = canvas.Texture.Pixels.Length;
        if (canvas.Texture.IsDisposed || _bytes + bytes > MaxBytes)
        {
            canvas.Dispose();
            return;
        }
        Kept.Add(canvas);
        _bytes += bytes;
    }
}
