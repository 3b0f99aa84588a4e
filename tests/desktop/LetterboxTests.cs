/*
 * Checks the fit of the 1366 x 768 screen into a window of any size, and the conversions between
 * the two. Each test builds a Letterbox with Fit, then reads its viewport and scale or converts
 * points and rectangles. Window rows count down and screen units count up, so each conversion of y
 * is flipped as well as scaled.
 */
using Microsoft.Xna.Framework;
using Pello.Desktop.Rendering;
using Pello.Engine;
using Xunit;
using Rect = Pello.Engine.Rect;

namespace Pello.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// The fitted side is rounded: 700 * 768 / 1366 = 393.6 gives 394 rows, with (700 - 394) / 2 =
    /// 153 above. At 1920 x 1080 the fit is 1079.4 rows, and the leftover sliver is filled instead
    /// of left as a bar. An empty window still gets a 1 x 1 viewport.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 0, 0, 1366, 768)]
    [InlineData(2732, 1536, 0, 0, 2732, 1536)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1920, 1200, 0, 60, 1920, 1079)]
    [InlineData(1368, 769, 0, 0, 1368, 769)]
    [InlineData(1600, 768, 117, 0, 1366, 768)]
    [InlineData(700, 700, 0, 153, 700, 394)]
    [InlineData(1024, 768, 0, 96, 1024, 576)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void TheScreenIsTheLargestCentredRectangleOfItsAspectLessHairlineBars(int w, int h, int x, int y, int vw, int vh) =>
        Assert.Equal(new Rectangle(x, y, vw, vh), Letterbox.Fit(w, h).Viewport);

    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1600, 768)]
    [InlineData(700, 700)]
    [InlineData(1921, 1081)]
    public void WindowPixelsMapToScreenUnitsWithYUp(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        var v = box.Viewport;
        AssertNear(new Vec2(0, Screen.Height), box.ToScreen(v.Left, v.Top));
        AssertNear(new Vec2(Screen.Width, 0), box.ToScreen(v.Right, v.Bottom));
        AssertNear(new Vec2(Screen.Width / 2, Screen.Height / 2), box.ToScreen(v.Left + (v.Width / 2.0), v.Top + (v.Height / 2.0)));
    }

    /// <summary>
    /// The picture covers rows 153 to 547. Points beyond it are not clamped, so a caller can tell
    /// that they missed the screen.
    /// </summary>
    [Fact]
    public void APointOverABarFallsOutsideTheScreen()
    {
        var box = Letterbox.Fit(700, 700);
        Assert.True(box.ToScreen(350, 10).Y > Screen.Height);
        Assert.True(box.ToScreen(350, 690).Y < 0);
    }

    [Fact]
    public void PixelScaleIsRealPixelsPerScreenUnit()
    {
        Assert.Equal(2, Letterbox.Fit(2732, 1536).PixelScale, 6);
        // The width is the limit here: 683 / 1366 = 0.5, however tall the window.
        Assert.Equal(0.5, Letterbox.Fit(683, 2000).PixelScale, 6);
    }

    [Fact]
    public void AClipBecomesTheScissorRectangleOfTheSamePixelsThatDrawIt()
    {
        var box = Letterbox.Fit(1600, 768);
        // Screen y counts up from the bottom; the scissor's top is window pixels from the top.
        Assert.Equal(new Rectangle(117 + 100, 768 - 300, 300, 200), box.ToPixels(new Rect(100, 100, 300, 200)));

        var half = Letterbox.Fit(683, 384);
        Assert.Equal(new Rectangle(50, 384 - 150, 150, 100), half.ToPixels(new Rect(100, 100, 300, 200)));
    }

    [Fact]
    public void AClipIsCutToTheScreenAndMayBecomeEmpty()
    {
        var box = Letterbox.Fit(1600, 768);
        Assert.Equal(box.Viewport, box.ToPixels(new Rect(-500, -500, 5000, 5000)));
        // The area starts right of the screen's 1366 units, so nothing is left; either side being
        // zero counts as empty.
        var outside = box.ToPixels(new Rect(2000, 0, 10, 10));
        Assert.True(outside.Width == 0 || outside.Height == 0);
    }

    [Fact]
    public void AnEnclosingRectangleHoldsEveryPixelTheAreaTouchesWhereAClipRoundsToTheNearest()
    {
        var half = Letterbox.Fit(683, 384);
        // Half a pixel a unit: x 50.6 to 200.8, y from the top 233.2 to 333.4.
        var area = new Rect(101.2, 101.2, 300.4, 200.4);
        // Edges are rounded, not sizes: 50.6 and 200.8 become 51 and 201, so 150 wide. Enclosing
        // rounds outwards to 50 and 201, so 151.
        Assert.Equal(new Rectangle(51, 233, 150, 100), half.ToPixels(area));
        Assert.Equal(new Rectangle(50, 233, 151, 101), half.Enclosing(area));
        Assert.Equal(half.Viewport, half.Enclosing(new Rect(-500, -500, 5000, 5000)));
    }

    private static void AssertNear(Vec2 expected, Vec2 actual)
    {
        Assert.Equal(expected.X, actual.X, 6);
        Assert.Equal(expected.Y, actual.Y, 6);
    }
}
