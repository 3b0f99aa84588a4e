using Xunit;

namespace Pello.Engine.Tests;

public sealed class TextureStampTests
{
    [Fact]
    public void ABrushPaintsTintedOverItsAreaCutAtTheEdgesAndItsClearPixelsLeaveThePaintBelow()
    {
        var surface = new Texture(8, 8);
        surface.Fill(new Color(0, 0, 1, 1));
        var brush = new Texture(2, 2);
        brush.SetPixel(0, 0, Color.White);
        brush.SetPixel(1, 0, Color.White);
        brush.SetPixel(0, 1, Color.White.WithAlpha(0.5f));

        var covered = surface.Stamp(brush, new Rect(-2, -2, 8, 8), new Color(1, 0, 0, 1));

        Assert.Equal(new PixelArea(0, 0, 6, 6), covered);

        Assert.Equal(new Color(1, 0, 0, 1), surface.GetPixel(0, 0));
        Assert.Equal(new Color(1, 0, 0, 1), surface.GetPixel(5, 1));
        var half = surface.GetPixel(1, 3);
        Assert.Equal((0.5, 0, 0.5, 1), (System.Math.Round(half.R, 1), half.G, System.Math.Round(half.B, 1), half.A));
        Assert.Equal(new Color(0, 0, 1, 1), surface.GetPixel(4, 4));
        Assert.Equal(new Color(0, 0, 1, 1), surface.GetPixel(6, 6));
    }

    [Fact]
    public void APartOfTheBrushIsStretchedOverTheWholeArea()
    {
        var surface = new Texture(4, 4);
        var brush = new Texture(2, 2);
        brush.Fill(new Color(1, 0, 0, 1));
        brush.SetPixel(1, 0, new Color(0, 1, 0, 1));
        brush.SetPixel(1, 1, new Color(0, 1, 0, 1));

        surface.Stamp(brush, new Rect(0.5, 0, 0.5, 1), new Rect(0, 0, 4, 4), Color.White);

        Assert.All(new[] { (0, 0), (3, 0), (0, 3), (3, 3) }, p => Assert.Equal(new Color(0, 1, 0, 1), surface.GetPixel(p.Item1, p.Item2)));
    }
}
