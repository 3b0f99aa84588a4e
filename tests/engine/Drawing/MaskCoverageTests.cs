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
}
