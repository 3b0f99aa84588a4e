using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;

namespace Pello.Engine;

/// <summary>
/// Paint over paint for one tint, as a stamp lays it: a pixel covered by a brush pixel (both premultiplied) keeps
/// <c>1 - a</c> of itself, where <c>a</c> is the brush's alpha times the tint's, and gains the brush's colour times
/// the tint's colour and alpha. What depends only on the brush's bytes is worked out once for the tint into tables,
/// in the same single-precision steps as pixel by pixel, so the bytes painted are the same: a brush pixel that
/// covers wholly writes its colour without reading what is below, and a clear one is passed by.
/// </summary>
internal sealed class StampBlend
{
    private const byte Clear = 0;
    private const byte Whole = 1;
    private const byte Partial = 2;

    /// <summary>A stretch shorter than this is laid pixel by pixel: a run's look for its end would cost more.</summary>
    private const int LeastRun = 8;

    /// <summary>The last tint's tables, kept between stamps and built again only when the tint changes.</summary>
    private static StampBlend? _kept;

    private readonly float[] _red = new float[256];
    private readonly float[] _green = new float[256];
    private readonly float[] _blue = new float[256];
    private readonly float[] _alpha = new float[256];
    private readonly float[] _keep = new float[256];
    private readonly byte[] _kind = new byte[256];
    private readonly byte[] _wholeRed = new byte[256];
    private readonly byte[] _wholeGreen = new byte[256];
    private readonly byte[] _wholeBlue = new byte[256];
    private readonly byte[] _wholeAlpha = new byte[256];
    private Color _tint;
    private bool _built;
    private uint _wholeTexel;
    private uint _wholePaint;
    private bool _hasWhole;

    /// <summary>
    /// The tables for <paramref name="tint"/>, each channel already clamped to 0 to 1: the kept ones unless a stamp on
    /// another thread holds them, then tables of its own. Hand them back with <see cref="Return"/>.
    /// </summary>
    public static StampBlend Take(Color tint)
    {
        var blend = Interlocked.Exchange(ref _kept, null) ?? new StampBlend();
        if (!blend._built || !blend._tint.Equals(tint))
        {
            blend.Build(tint);
        }
        return blend;
    }

    /// <summary>Keeps <paramref name="blend"/> for the next stamp.</summary>
    public static void Return(StampBlend blend) => Volatile.Write(ref _kept, blend);

    private void Build(Color tint)
    {
        for (var v = 0; v < 256; v++)
        {
            _red[v] = v * tint.R * tint.A;
            _green[v] = v * tint.G * tint.A;
            _blue[v] = v * tint.B * tint.A;
            var a = v / 255f * tint.A;
            _alpha[v] = a * 255;
            _keep[v] = 1 - a;
            _kind[v] = a <= 0 ? Clear : _keep[v] == 0 ? Whole : Partial;
            // Over a pixel kept not at all, what was there adds nothing: x + (p * 0) is x.
            _wholeRed[v] = (byte)MathF.Round(_red[v]);
            _wholeGreen[v] = (byte)MathF.Round(_green[v]);
            _wholeBlue[v] = (byte)MathF.Round(_blue[v]);
            _wholeAlpha[v] = (byte)MathF.Round(_alpha[v]);
        }
        _tint = tint;
        _built = true;
        _hasWhole = false;
    }

    /// <summary>One row of a stamp: each pixel of <paramref name="to"/> covered by the brush pixel at its column's byte offset into <paramref name="brushRow"/>.</summary>
    public void Row(Span<byte> to, ReadOnlySpan<byte> brushRow, ReadOnlySpan<int> brushColumns)
    {
        if (to.Length < brushColumns.Length * 4)
        {
            throw new ArgumentException("The row is shorter than its columns.", nameof(to));
        }
        var last = brushRow.Length - 4;
        ref var target = ref MemoryMarshal.GetReference(to);
        ref var source = ref MemoryMarshal.GetReference(brushRow);
        // A brush is mostly one colour laid whole: the last such brush pixel and the bytes it paints are kept.
        var wholeTexel = _wholeTexel;
        var wholePaint = _wholePaint;
        var hasWhole = _hasWhole;
        var kinds = _kind;
        for (var c = 0; c < brushColumns.Length; c++)
        {
            var offset = brushColumns[c];
            if ((uint)offset > (uint)last)
            {
                throw new ArgumentOutOfRangeException(nameof(brushColumns), $"Column {offset} is outside the brush's row.");
            }
            ref var from = ref Unsafe.Add(ref source, offset);
            ref var pixel = ref Unsafe.Add(ref target, c * 4);
            var texel = Unsafe.ReadUnaligned<uint>(ref from);
            if (hasWhole && texel == wholeTexel)
            {
                Unsafe.WriteUnaligned(ref pixel, wholePaint);
            }
            else if (kinds[Unsafe.Add(ref from, 3)] == Clear)
            {
                continue;
            }
            else if (Blend(ref pixel, ref from) == Whole)
            {
                wholeTexel = texel;
                wholePaint = Unsafe.ReadUnaligned<uint>(ref pixel);
                hasWhole = true;
            }
        }
        (_wholeTexel, _wholePaint, _hasWhole) = (wholeTexel, wholePaint, hasWhole);
    }

    /// <summary>
    /// A stretch of a row laid one brush pixel a pixel: each pixel of <paramref name="to"/> covered by the brush pixel
    /// at the same place in <paramref name="brushTexels"/>, as <see cref="Row"/> lays them. A run of brush pixels that
    /// lay one colour whole is written in one fill and a run of clear ones is passed at once, so the opaque middle of
    /// a brush costs a store of its width, not a look at every pixel.
    /// </summary>
    public void Run(Span<byte> to, ReadOnlySpan<byte> brushTexels)
    {
        if (to.Length < brushTexels.Length || brushTexels.Length % 4 != 0)
        {
            throw new ArgumentException("The stretch is shorter than its brush pixels, or they are not whole pixels.", nameof(to));
        }
        var pixels = MemoryMarshal.Cast<byte, uint>(to);
        var texels = MemoryMarshal.Cast<byte, uint>(brushTexels);
        ref var target = ref MemoryMarshal.GetReference(to);
        ref var source = ref MemoryMarshal.GetReference(brushTexels);
        var wholeTexel = _wholeTexel;
        var wholePaint = _wholePaint;
        var hasWhole = _hasWhole;
        var kinds = _kind;
        var n = texels.Length;
        var i = 0;
        while (i < n)
        {
            var texel = texels[i];
            // A clear brush pixel of zero bytes covers nothing, and a whole one never reads what is below.
            if (texel == 0 || (hasWhole && texel == wholeTexel))
            {
                var length = texels[i..].IndexOfAnyExcept(texel);
                length = length < 0 ? n - i : length;
                if (texel != 0)
                {
                    pixels.Slice(i, length).Fill(wholePaint);
                }
                i += length;
                continue;
            }
            ref var from = ref Unsafe.Add(ref source, i * 4);
            if (kinds[Unsafe.Add(ref from, 3)] != Clear)
            {
                ref var pixel = ref Unsafe.Add(ref target, i * 4);
                if (Blend(ref pixel, ref from) == Whole)
                {
                    wholeTexel = texel;
                    wholePaint = Unsafe.ReadUnaligned<uint>(ref pixel);
                    hasWhole = true;
                }
            }
            i++;
        }
        (_wholeTexel, _wholePaint, _hasWhole) = (wholeTexel, wholePaint, hasWhole);
    }

    /// <summary>
    /// The longest stretch of <paramref name="brushColumns"/> (byte offsets into a brush row) that takes the brush's
    /// columns one after the other, as [from, to); an empty one when no stretch is long enough to pay for a run.
    /// </summary>
    public static (int From, int To) OneForOne(ReadOnlySpan<int> brushColumns)
    {
        var (from, to) = (0, 0);
        var start = 0;
        for (var c = 1; c <= brushColumns.Length; c++)
        {
            if (c < brushColumns.Length && brushColumns[c] == brushColumns[c - 1] + 4)
            {
                continue;
            }
            if (c - start > to - from)
            {
                (from, to) = (start, c);
            }
            start = c;
        }
        return to - from >= LeastRun ? (from, to) : (0, 0);
    }

    /// <summary>One pixel covered by one brush pixel.</summary>
    public void Pixel(Span<byte> pixel, ReadOnlySpan<byte> brush)
    {
        if (pixel.Length < 4 || brush.Length < 4)
        {
            throw new ArgumentException("A pixel is four bytes.", nameof(pixel));
        }
        Blend(ref MemoryMarshal.GetReference(pixel), ref MemoryMarshal.GetReference(brush));
    }

    /// <summary>The four bytes at <paramref name="pixel"/> covered by the four at <paramref name="brush"/>; gives how the brush pixel covers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private byte Blend(ref byte pixel, ref byte brush)
    {
        var a = Unsafe.Add(ref brush, 3);
        var kind = _kind[a];
        switch (kind)
        {
            case Clear:
                break;
            case Whole:
                pixel = _wholeRed[brush];
                Unsafe.Add(ref pixel, 1) = _wholeGreen[Unsafe.Add(ref brush, 1)];
                Unsafe.Add(ref pixel, 2) = _wholeBlue[Unsafe.Add(ref brush, 2)];
                Unsafe.Add(ref pixel, 3) = _wholeAlpha[a];
                break;
            default:
                var keep = _keep[a];
                pixel = (byte)MathF.Round(_red[brush] + (pixel * keep));
                ref var g = ref Unsafe.Add(ref pixel, 1);
                g = (byte)MathF.Round(_green[Unsafe.Add(ref brush, 1)] + (g * keep));
                ref var b = ref Unsafe.Add(ref pixel, 2);
                b = (byte)MathF.Round(_blue[Unsafe.Add(ref brush, 2)] + (b * keep));
                ref var alpha = ref Unsafe.Add(ref pixel, 3);
                alpha = (byte)MathF.Round(_alpha[a] + (alpha * keep));
                break;
        }
        return kind;
    }
}
