using System;
using Xunit;

namespace Pello.Engine.Tests;

/// <summary>The share of a mask a paint surface covers, followed through the areas the surface marks changed.</summary>
public sealed class MaskCoverageTests
{
    /// <summary>A 4 x 4 mask opaque in its two left columns: eight pixels.</summary>
    private static Texture LeftHalfMask()
    {
        var mask = new Texture(4, 4);
        for (var y = 0; y < 4; y++)
        {
            mask.SetPixel(0, y, Color.White);
            mask.SetPixel(1, y, Color.White);
        }
        return mask;
    }

    private static void Paint(Texture surface, int x, int y, Color colour)
    {
        surface.SetPixel(x, y, colour);
        surface.MarkChanged(new PixelArea(x, y, 1, 1));
    }

    [Fact]
    public void PaintCountsOnceUnderTheMaskOnlyAndClearingTakesItBack()
    {
        var surface = new Texture(4, 4);
        var coverage = new MaskCoverage(LeftHalfMask(), surface);
        Assert.Equal(0, coverage.Share);

        // Bottom left twice, top right (outside the mask) and the top of the second column: two of eight.
        Paint(surface, 0, 0, Color.White);
        Paint(surface, 0, 0, Color.Hex("#FF0000"));
        Paint(surface, 3, 3, Color.White);
        Paint(surface, 1, 3, Color.White);
        Assert.Equal(2 / 8.0, coverage.Share);

        Paint(surface, 1, 3, Color.Clear);
        Assert.Equal(1 / 8.0, coverage.Share);

        surface.Fill(Color.Clear);
        Assert.Equal(0, coverage.Share);
    }

    [Fact]
    public void ALookAfterMoreChangesThanTheSurfaceKeepsCountsTheWholeSurfaceAgain()
    {
        var surface = new Texture(4, 4);
        var coverage = new MaskCoverage(LeftHalfMask(), surface);
        coverage.Update();
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                Paint(surface, x, y, Color.White);
            }
        }
        Assert.Equal(1, coverage.Share);
    }

    [Fact]
    public void AMaskAndASurfaceOfTwoSizesAreRefused() =>
        Assert.Throws<ArgumentException>(() => new MaskCoverage(new Texture(4, 4), new Texture(4, 3)));

    /// <summary>
    /// Strokes of a round brush over a letter-like mask, cleared once halfway and painted again: looked at after
    /// every stamp, or only after every few, the count is always that of the whole surface counted afresh.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void TheCountFollowedAcrossChangedAreasIsTheWholeCount(int stampsBetweenLooks)
    {
        const int Width = 93, Height = 70;
        var mask = new Texture(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // A thick ring with a bar through it, a soft edge on its inside.
                var d = Math.Sqrt(((x - 46.5) * (x - 46.5)) + ((y - 35) * (y - 35)));
                var alpha = d is > 18 and < 30 || (y is > 30 and < 38 && x is > 10 and < 80) ? 1f : d is > 17 and <= 18 ? 0.4f : 0;
                mask.SetPixel(x, y, Color.White.WithAlpha(alpha));
            }
        }
        var brush = new Texture(14, 14);
        brush.Fill(Color.White);
        brush.SetPixel(0, 0, Color.Clear);
        var surface = new Texture(Width, Height);
        var coverage = new MaskCoverage(mask, surface);
        var random = new Random(8);
        for (var i = 0; i < 60; i++)
        {
            if (i == 30)
            {
                surface.Fill(Color.Clear);
            }
            var area = new Rect((random.NextDouble() * 100) - 10, (random.NextDouble() * 80) - 10, 14, 14);
            surface.MarkChanged(surface.Stamp(brush, area, i % 4 == 0 ? Color.White.WithAlpha(0.3f) : Color.Hex("#3366CC")));
            if (i % stampsBetweenLooks == 0)
            {
                Assert.Equal(new MaskCoverage(mask, surface).Share, coverage.Share);
            }
        }
        Assert.Equal(new MaskCoverage(mask, surface).Share, coverage.Share);
        Assert.InRange(coverage.Share, 0.05, 0.95);
    }
}
