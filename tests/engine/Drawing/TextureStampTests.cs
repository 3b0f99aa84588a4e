/*
 * Checks how a brush texture is stamped onto a surface: stretched over an area, tinted, cut at the
 * edges, taken in part or turned. Stamp returns the pixels it covered, and the tests read single
 * pixels back or compare whole byte arrays. The part of the brush is given in shares of its size,
 * from 0 to 1, and the area in surface pixels.
 */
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
        // Pixel (1, 1) is left clear, so the upper right quarter of the stamp must let the blue
        // show.
        brush.SetPixel(0, 1, Color.White.WithAlpha(0.5f));

        // Each brush pixel covers 4 x 4 surface pixels. With the area starting at -2, the left
        // brush column lands on columns 0 and 1 and the right one on 2 to 5; rows go the same way.
        var covered = surface.Stamp(brush, new Rect(-2, -2, 8, 8), new Color(1, 0, 0, 1));

        Assert.Equal(new PixelArea(0, 0, 6, 6), covered);

        Assert.Equal(new Color(1, 0, 0, 1), surface.GetPixel(0, 0));
        Assert.Equal(new Color(1, 0, 0, 1), surface.GetPixel(5, 1));
        var half = surface.GetPixel(1, 3);
        // Half alpha is 128 of 255, about 0.502, so red and blue are compared to one decimal only.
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

        // Takes the right half of the brush, which is green in both rows; any red in a corner
        // would mean the left half was used.
        surface.Stamp(brush, new Rect(0.5, 0, 0.5, 1), new Rect(0, 0, 4, 4), Color.White);

        Assert.All(new[] { (0, 0), (3, 0), (0, 3), (3, 3) }, p => Assert.Equal(new Color(0, 1, 0, 1), surface.GetPixel(p.Item1, p.Item2)));
    }

    /// <summary>A brush of two pixels across, red then green, as a turned stamp lays it.</summary>
    private static Texture TwoColourBrush()
    {
        var brush = new Texture(2, 1);
        brush.SetPixel(0, 0, new Color(1, 0, 0, 1));
        brush.SetPixel(1, 0, new Color(0, 1, 0, 1));
        return brush;
    }

    [Fact]
    public void ATurnedStampLaysThePartOfItsBrushTurnedAboutTheAreasMiddle()
    {
        var red = new Color(1, 0, 0, 1);
        var green = new Color(0, 1, 0, 1);
        var surface = new Texture(8, 8);

        // A quarter turn anticlockwise: the brush's left (red) goes down, its right (green) up; 4 x 2 stands 2 x 4.
        var covered = surface.Stamp(TwoColourBrush(), new Rect(0, 0, 1, 1), new Rect(2, 3, 4, 2), 90, Color.White);

        // The area's middle is (4, 4). Turned, it is 2 wide and 4 high about that point, so it
        // spans columns 3 to 4 and rows 2 to 5.
        Assert.Equal(new PixelArea(3, 2, 2, 4), covered);
        Assert.Equal(red, surface.GetPixel(3, 2));
        Assert.Equal(green, surface.GetPixel(4, 5));
        // Inside the area as given but outside it once turned, so it stays unpainted.
        Assert.Equal(default, surface.GetPixel(2, 4));

        // Only the brush's right half, turned half round: green over the whole area.
        var half = new Texture(8, 8);
        half.Stamp(TwoColourBrush(), new Rect(0.5, 0, 0.5, 1), new Rect(2, 3, 4, 2), 180, Color.White);
        Assert.All(new[] { (2, 3), (5, 3), (2, 4), (5, 4) }, p => Assert.Equal(green, half.GetPixel(p.Item1, p.Item2)));
    }

    [Fact]
    public void ATurnedStampPaintsAsThePlainOneAndAWholeTurnIsThePlainStamp()
    {
        var brush = new Texture(2, 2);
        brush.Fill(Color.White.WithAlpha(0.5f));
        var plain = new Texture(6, 6);
        plain.Fill(new Color(0, 0, 1, 1));
        var turned = plain.Copy();
        var whole = plain.Copy();

        plain.Stamp(brush, new Rect(1, 1, 4, 4), new Color(1, 0, 0, 1));
        // Middle (3, 3) and size (4, 4) describe the same square as Rect(1, 1, 4, 4). The brush
        // has one colour, so half a turn must not change a byte.
        turned.StampTurned(brush, new Vec2(3, 3), new Vec2(4, 4), 180, new Color(1, 0, 0, 1));
        whole.Stamp(brush, new Rect(0, 0, 1, 1), new Rect(1, 1, 4, 4), 360, new Color(1, 0, 0, 1));

        Assert.Equal(plain.Pixels, turned.Pixels);
        Assert.Equal(plain.Pixels, whole.Pixels);
    }
}
