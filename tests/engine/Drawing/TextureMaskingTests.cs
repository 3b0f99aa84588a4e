using System;
using Xunit;

namespace Pello.Engine.Tests;

/// <summary>A paint surface seen through a mask.</summary>
public sealed class TextureMaskingTests
{
    [Fact]
    public void PaintShowsWhereTheMaskIsOpaqueFadesWhereItIsHalfAndGoesWhereItIsClear()
    {
        var paint = new Texture(3, 1);
        paint.Fill(Color.Hex("#FF0000"));
        var mask = new Texture(3, 1);
        mask.SetPixel(0, 0, Color.White);
        mask.SetPixel(1, 0, Color.White.WithAlpha(0.5f));
        var shown = new Texture(3, 1);
        shown.Fill(Color.White);
        var version = shown.Version;

        TextureMasking.CopyMasked(paint, mask, shown);

        Assert.Equal(new Color(1, 0, 0, 1), shown.GetPixel(0, 0));
        Assert.Equal(128, shown.Pixels[7]);
        Assert.Equal(shown.Pixels[7], shown.Pixels[4]);
        Assert.Equal(Color.Clear, shown.GetPixel(2, 0));
        Assert.True(shown.Version > version);
        Assert.Throws<ArgumentException>(() => TextureMasking.CopyMasked(paint, new Texture(2, 1), shown));
    }

    [Fact]
    public void ACopyOverAnAreaChangesOnlyThatAreaAndMarksOnlyIt()
    {
        // Rows count from the bottom: the area is the top right pixel of a 2 x 2 picture.
        var paint = new Texture(2, 2);
        paint.Fill(Color.Hex("#FF0000"));
        var mask = new Texture(2, 2);
        mask.Fill(Color.White);
        var shown = new Texture(2, 2);
        var version = shown.Version;

        TextureMasking.CopyMasked(paint, mask, shown, new PixelArea(1, 1, 5, 5));

        Assert.Equal(new Color(1, 0, 0, 1), shown.GetPixel(1, 1));
        Assert.Equal([Color.Clear, Color.Clear, Color.Clear], [shown.GetPixel(0, 0), shown.GetPixel(1, 0), shown.GetPixel(0, 1)]);
        Assert.Equal(new PixelArea(1, 1, 1, 1), shown.ChangedSince(version));
    }
}
