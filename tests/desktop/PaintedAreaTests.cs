using Microsoft.Xna.Framework;
using Pello.Desktop.Rendering;
using Pello.Engine;
using Xunit;
using Color = Pello.Engine.Color;

namespace Pello.Desktop.Tests;

public sealed class PaintedAreaTests
{
    private static readonly Texture Picture = new(64, 64, "picture");

    /// <summary>The screen at one pixel a unit: window rows count down from 768.</summary>
    private static readonly Letterbox Box = Letterbox.Fit(1366, 768);

    [Theory]
    // Texels set as (x, y from the top, byte index within the texel); the expected rectangle, rows from the top.
    [InlineData(new int[0], 0, 0, 0, 0)]
    [InlineData(new[] { 3, 5, 3 }, 3, 5, 1, 1)]
    // A colour with no alpha still adds under premultiplied blending, so it is paint.
    [InlineData(new[] { 0, 9, 0 }, 0, 9, 1, 1)]
    [InlineData(new[] { 2, 7, 3, 9, 1, 3 }, 2, 1, 8, 7)]
    [InlineData(new[] { 0, 0, 3, 9, 9, 3 }, 0, 0, 10, 10)]
    public void TheAreaIsTheSmallestRectangleHoldingEveryTexelNotZero(int[] texels, int x, int y, int w, int h)
    {
        var rgba = new byte[10 * 10 * 4];
        for (var i = 0; i < texels.Length; i += 3)
        {
            rgba[(((texels[i + 1] * 10) + texels[i]) * 4) + texels[i + 2]] = 1;
        }
        Assert.Equal(new Rectangle(x, y, w, h), PaintedArea.Of(rgba, 10, 10));
    }

    [Fact]
    public void AnUprightQuadReachesItsPaintedBandWithATexelAndAPixelToSpare()
    {
        // 256 x 256 units show 64 x 64 texels, four pixels a texel; rows 24 to 39 are painted, across the width.
        var band = new Rectangle(0, 24, 64, 16);
        // Rows 23 to 40 with the texel sampling reaches fall at y 264 to 192, window rows 504 to 576, and a pixel more each way.
        var expected = new Rectangle(99, 503, 258, 74);
        Assert.Equal(expected, Reach(band, Quad(new Vec2(100, 100), new Vec2(356, 356))));
        // Mirrored, the quad shows the same band in the same place.
        Assert.Equal(expected, Reach(band, Quad(new Vec2(356, 100), new Vec2(100, 356))));
        // Quads of one texture in one call reach the union of their bands.
        Assert.Equal(new Rectangle(99, 503, 514, 74), Reach(band, Quad(new Vec2(100, 100), new Vec2(356, 356)), Quad(new Vec2(356, 100), new Vec2(612, 356))));
        // A column painted at a corner, a region beside it, and a picture painted nowhere.
        Assert.Equal(new Rectangle(99, 411, 10, 258), Reach(new Rectangle(0, 0, 1, 64), Quad(new Vec2(100, 100), new Vec2(356, 356))));
        Assert.Equal(Rectangle.Empty, Reach(Rectangle.Empty, Quad(new Vec2(100, 100), new Vec2(356, 356))));
    }

    [Fact]
    public void ATurnedQuadReachesAllItCoversAndEveryReachKeepsToItsScissor()
    {
        var turned = Quad(new Vec2(100, 100), new Vec2(356, 356)) with
        {
            P0 = new Vec2(228, 100),
            P1 = new Vec2(356, 228),
            P2 = new Vec2(228, 356),
            P3 = new Vec2(100, 228),
        };
        var band = new Rectangle(0, 24, 64, 16);
        Assert.Equal(new Rectangle(99, 411, 258, 258), Reach(band, turned));
        var scissor = new Rectangle(0, 550, 150, 10);
        Assert.Equal(new Rectangle(99, 550, 51, 10), PaintedArea.Reach([Quad(new Vec2(100, 100), new Vec2(356, 356))], band, 64, 64, Box, scissor));
    }

    private static Rectangle Reach(Rectangle painted, params DrawItem[] quads) =>
        PaintedArea.Reach(quads, painted, Picture.Width, Picture.Height, Box, Box.Viewport);

    /// <summary>A quad of the whole picture from its lower left corner <paramref name="from"/> to its upper right <paramref name="to"/>.</summary>
    private static DrawItem Quad(Vec2 from, Vec2 to) => new()
    {
        Texture = Picture,
        U0 = 0,
        V0 = 0,
        U1 = 1,
        V1 = 1,
        P0 = from,
        P1 = new Vec2(to.X, from.Y),
        P2 = to,
        P3 = new Vec2(from.X, to.Y),
        Tint = Color.White,
        Clip = -1,
    };
}
