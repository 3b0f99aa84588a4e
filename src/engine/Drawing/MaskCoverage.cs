using System;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Pello.Engine;

/// <summary>
/// How much of a mask a paint surface covers: the share of the mask's opaque pixels under which the surface is not
/// clear. It keeps, for every pixel, whether it was counted painted, and brings its count up to date from the
/// areas the surface marked changed, so a stroke costs its own pixels rather than the whole picture. Looked at every
/// frame or so it follows each change; left behind further than the surface keeps changes, it counts the whole
/// picture again, so an owner that asks only now and then keeps it in step with <see cref="Update"/> once a frame.
/// Pixels written without being marked changed are seen only when an area holding them is.
/// </summary>
public sealed class MaskCoverage
{
    /// <summary>Eight marks of pixels counted painted, read as one number.</summary>
    private const ulong AllCounted = 0x0101010101010101;

    private readonly Texture _mask;
    private readonly Texture _surface;
    private readonly bool[] _painted;
    private readonly int _opaque;
    private int _covered;
    private int _version;

    /// <summary>Follows <paramref name="surface"/> over <paramref name="mask"/>, both of one size; the first look counts the whole surface.</summary>
    public MaskCoverage(Texture mask, Texture surface)
    {
        if (mask.Width != surface.Width || mask.Height != surface.Height)
        {
            throw new ArgumentException($"A mask of {mask.Width} x {mask.Height} cannot measure a surface of {surface.Width} x {surface.Height}.");
        }
        _mask = mask;
        _surface = surface;
        _painted = new bool[mask.Width * mask.Height];
        _opaque = CountOpaque(mask);
    }

    /// <summary>The covered share of the mask's opaque pixels, from 0 to 1, as the surface stands now; 0 for a mask with none.</summary>
    public double Share
    {
        get
        {
            Update();
            return _opaque <= 0 ? 0 : (double)_covered / _opaque;
        }
    }

    /// <summary>Counts the pixels in the areas the surface changed since the last look; nothing when it has not changed.</summary>
    public void Update()
    {
        var area = _surface.ChangedSince(_version);
        _version = _surface.Version;
        if (area.IsEmpty)
        {
            return;
        }
        var mask = _mask.Pixels;
        var surface = _surface.Pixels;
        var width = _surface.Width;
        var covered = _covered;
        // Rows are stored from the top; the area counts them from the bottom.
        for (var row = _surface.Height - area.YMax; row < _surface.Height - area.Y; row++)
        {
            var first = (row * width) + area.X;
            var masked = MemoryMarshal.Cast<byte, uint>(mask.AsSpan(first * 4, area.Width * 4));
            var painted = MemoryMarshal.Cast<byte, uint>(surface.AsSpan(first * 4, area.Width * 4));
            var counted = _painted.AsSpan(first, area.Width);
            var p = 0;
            if (Vector256.IsHardwareAccelerated)
            {
                for (; p + Lanes <= counted.Length; p += Lanes)
                {
                    if (Settled(masked.Slice(p, Lanes), painted.Slice(p, Lanes), counted.Slice(p, Lanes)))
                    {
                        continue;
                    }
                    covered += Count(masked.Slice(p, Lanes), painted.Slice(p, Lanes), counted.Slice(p, Lanes));
                }
            }
            covered += Count(masked[p..], painted[p..], counted[p..]);
        }
        _covered = covered;
    }

    private static int Lanes => Vector256<uint>.Count;

    /// <summary>
    /// Whether a stretch of a row changes nothing in the count, seen at once: the mask clear under all of it, or
    /// the surface painted under all of it and all counted painted, or clear under all of it and none counted.
    /// </summary>
    private static bool Settled(ReadOnlySpan<uint> mask, ReadOnlySpan<uint> surface, ReadOnlySpan<bool> counted)
    {
        var alphas = Vector256.Create(PackedPixel.AlphaBits);
        if (Vector256.EqualsAll(Vector256.Create(mask) & alphas, Vector256<uint>.Zero))
        {
            return true;
        }
        var paint = Vector256.Create(surface) & alphas;
        var marks = MemoryMarshal.Read<ulong>(MemoryMarshal.AsBytes(counted));
        if (Vector256.EqualsAll(paint, Vector256<uint>.Zero))
        {
            return marks == 0;
        }
        return !Vector256.EqualsAny(paint, Vector256<uint>.Zero) && marks == AllCounted;
    }

    /// <summary>Brings the count of a stretch up to date pixel by pixel; gives how much it moved.</summary>
    private static int Count(ReadOnlySpan<uint> mask, ReadOnlySpan<uint> surface, Span<bool> counted)
    {
        var moved = 0;
        for (var p = 0; p < counted.Length; p++)
        {
            if (PackedPixel.Alpha(mask[p]) == 0)
            {
                continue;
            }
            var now = PackedPixel.Alpha(surface[p]) != 0;
            if (now != counted[p])
            {
                counted[p] = now;
                moved += now ? 1 : -1;
            }
        }
        return moved;
    }

    private static int CountOpaque(Texture texture)
    {
        var mask = texture.Pixels;
        var count = 0;
        for (var alpha = 3; alpha < mask.Length; alpha += 4)
        {
            count += mask[alpha] > 0 ? 1 : 0;
        }
        return count;
    }
}
