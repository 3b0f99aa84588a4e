using System;

namespace Pello.Engine;

/// <summary>
/// How much of a mask a paint surface covers: the share of the mask's opaque pixels under which the surface is not
/// clear. It keeps, for every pixel, whether it was counted painted, and brings its count up to date from the
/// areas the surface marked changed, so a stroke costs its own pixels rather than the whole picture. Looked at every
/// frame or so it follows each change; left behind further than the surface keeps changes, it counts the whole
/// picture again. Pixels written without being marked changed are seen only when an area holding them is.
/// </summary>
public sealed class MaskCoverage
{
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
        // Rows are stored from the top; the area counts them from the bottom.
        for (var row = _surface.Height - area.YMax; row < _surface.Height - area.Y; row++)
        {
            var first = (row * width) + area.X;
            for (var p = first; p < first + area.Width; p++)
            {
                var alpha = (p * 4) + 3;
                if (mask[alpha] == 0)
                {
                    continue;
                }
                var painted = surface[alpha] > 0;
                if (painted != _painted[p])
                {
                    _painted[p] = painted;
                    _covered += painted ? 1 : -1;
                }
            }
        }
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
