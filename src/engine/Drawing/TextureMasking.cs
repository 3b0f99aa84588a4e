using System;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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
        var source = MemoryMarshal.Cast<byte, uint>(from.AsSpan(start, end - start));
        var mask = MemoryMarshal.Cast<byte, uint>(by.AsSpan(start, end - start));
        var target = MemoryMarshal.Cast<byte, uint>(to.AsSpan(start, end - start));
        var p = 0;
        if (Vector256.IsHardwareAccelerated && BitConverter.IsLittleEndian)
        {
            // Eight pixels at once where the mask is wholly clear or wholly opaque under all of them, as a mask
            // mostly is: what shows is the paint itself or nothing, with no share to work out.
            var clear = Vector256<uint>.Zero;
            var whole = Vector256.Create(255u);
            for (; p + Vector256<uint>.Count <= target.Length; p += Vector256<uint>.Count)
            {
                var shares = Vector256.ShiftRightLogical(Vector256.Create(mask.Slice(p, Vector256<uint>.Count)), 24);
                var opaque = Vector256.Equals(shares, whole);
                if (!Vector256.EqualsAll(opaque | Vector256.Equals(shares, clear), Vector256<uint>.AllBitsSet))
                {
                    CopyMaskedPixels(source, mask, target, p, p + Vector256<uint>.Count);
                    continue;
                }
                var paint = Vector256.Create(source.Slice(p, Vector256<uint>.Count));
                var painted = ~Vector256.Equals(Vector256.ShiftRightLogical(paint, 24), clear);
                (paint & opaque & painted).CopyTo(target.Slice(p, Vector256<uint>.Count));
            }
        }
        CopyMaskedPixels(source, mask, target, p, target.Length);
    }

    /// <summary>The pixels [<paramref name="from"/>, <paramref name="to"/>) of a run, one at a time.</summary>
    private static void CopyMaskedPixels(ReadOnlySpan<uint> source, ReadOnlySpan<uint> mask, Span<uint> target, int from, int to)
    {
        for (var p = from; p < to; p++)
        {
            var a = PackedPixel.Alpha(mask[p]);
            var pixel = source[p];
            if (a == 0 || PackedPixel.Alpha(pixel) == 0)
            {
                target[p] = 0;
            }
            else if (a == 255)
            {
                // A whole share of a channel is the channel: (c * 255 + 127) / 255 is c.
                target[p] = pixel;
            }
            else
            {
                // Premultiplied, every channel takes the mask's share, rounded.
                var bytes = MemoryMarshal.AsBytes(target.Slice(p, 1));
                var paint = MemoryMarshal.AsBytes(source.Slice(p, 1));
                for (var c = 0; c < 4; c++)
                {
                    bytes[c] = (byte)(((paint[c] * a) + 127) / 255);
                }
            }
        }
    }
}
