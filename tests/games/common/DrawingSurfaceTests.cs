/*
 * Checks that strokes land on the right pixels of a drawing's surface, by counting and sampling
 * the target texture. Each test builds a surface from a mask that is opaque on its left half,
 * gives a painter its brushes, loads both into a scene and calls Init before anything is drawn.
 * Strokes asked for with DrawLine appear when frames are stepped, while PaintCapWithRotation
 * paints at once. The world size of the drawing may change, but the mask stays 100 x 50 pixels,
 * and the expected numbers are in those pixels.
 */
using Minigames.Common;
using Pello.Engine;
using Xunit;

namespace Minigames.Tests;

/// <summary>A drawing's surface shown at any size: the brush keeps to the mask's pixels, and strokes show only on the mask.</summary>
public sealed class DrawingSurfaceTests
{
    private const int MaskWidth = 100;
    private const int MaskHeight = 50;
    private const int BrushPixels = 8;

    /// <summary>
    /// The same 100 pixels are spread over 1, 5 or 0.5 units, that is 100, 20 or 200 pixels a unit,
    /// and the counts must not change.
    /// </summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(5.0)]
    [InlineData(0.5)]
    public void ABrushCoversItsOwnPixelsOfTheMaskHoweverWideTheDrawingIsShownAndOnlyTheMaskShowsIt(double width)
    {
        using var f = new EngineFixture();
        var surface = DrawingRenderer.Surface("Strokes", HalfMask(), width, "Default", 0);
        var drawing = surface.GetComponent<DrawingRenderer>()!;
        var painter = new DrawingCameraController { _brushMaterial = [Brush()] };
        var target = new Texture(MaskWidth, MaskHeight);
        f.LoadScene("S", s =>
        {
            s.Add(surface);
            s.Add(new SceneObject("Painter") { Components = { painter } });
        });
        surface.GetComponent<DrawingMaterial>()!.DrawTex = target;
        surface.GetComponent<DrawingMaterial>()!.MaskTex = drawing.Sprite!.Texture;
        painter.Init(surface.Transform.Position, drawing, target);
        Assert.Equal(width, drawing.Bounds.Width, 9);
        // A frame before the first stroke, for the painter's initial clearing.
        f.Step();
        // A stamp a quarter of the way across, on the opaque half, and one three quarters across, off it.
        painter.DrawLine(new Vec2(-width / 4, 0), isFirstPoint: true);
        f.Step();
        // Marked as a first point again, so the two stamps stay apart and no line is drawn between
        // them.
        painter.DrawLine(new Vec2(width / 4, 0), isFirstPoint: true);
        f.Step();
        f.Step();
        // The target takes both stamps, 2 x 64 = 128 pixels. What is shown has 64, because the
        // second stamp is centred on column 75 and the mask is clear from column 50 on.
        Assert.Equal(2 * BrushPixels * BrushPixels, Painted(target));
        Assert.Equal(BrushPixels * BrushPixels, Painted(drawing.Shown!));
    }

    [Fact]
    public void EachStampPaintsItsRectangleOfTheSurfaceWithTheNextBrushInTurn()
    {
        using var f = new EngineFixture();
        var surface = DrawingRenderer.Surface("Strokes", HalfMask(), 1, "Default", 0);
        var drawing = surface.GetComponent<DrawingRenderer>()!;
        var (red, green) = (Brush(), Brush());
        red.Fill(new Color(1, 0, 0, 1));
        green.Fill(new Color(0, 1, 0, 1));
        var painter = new DrawingCameraController { _brushMaterial = [red, green] };
        var target = new Texture(MaskWidth, MaskHeight);
        f.LoadScene("S", s =>
        {
            s.Add(surface);
            s.Add(new SceneObject("Painter") { Components = { painter } });
        });
        painter.Init(surface.Transform.Position, drawing, target);

        // The second rectangle is in shares of the surface: 0.1 of 100 and 0.2 of 50 give 10 x 10
        // pixels. The brush of 8 x 8 is stretched to fill it.
        var first = painter.PaintCapWithRotation(new Rect(0, 0, 1, 1), new Rect(0, 0, 0.1, 0.2));
        var second = painter.PaintCapWithRotation(new Rect(0, 0, 1, 1), new Rect(0.5, 0.5, 0.1, 0.2));
        var third = painter.PaintCapWithRotation(new Rect(0, 0, 1, 1), new Rect(0.9, 0, 0.1, 0.2));

        Assert.Equal((new PixelArea(0, 0, 10, 10), new PixelArea(50, 25, 10, 10)), (first, second));
        Assert.Equal(new Color(1, 0, 0, 1), target.GetPixel(5, 5));
        Assert.Equal(new Color(0, 1, 0, 1), target.GetPixel(55, 30));
        // The third stamp is red again, as the two brushes take turns.
        Assert.Equal(new Color(1, 0, 0, 1), target.GetPixel(95, 5));
        // Three stamps of 100 pixels that do not overlap.
        Assert.Equal(3 * 100, Painted(target));
        Assert.Equal(new PixelArea(90, 0, 10, 10), third);
    }

    [Fact]
    public void TheLineBrushPaintsATapAsTwoTurnedCapsOnItsPointAndAStrokeAsABandAsWideAsTheBrush()
    {
        using var f = new EngineFixture();
        var surface = DrawingRenderer.Surface("Strokes", HalfMask(), 1, "Default", 0);
        var drawing = surface.GetComponent<DrawingRenderer>()!;
        var painter = new DrawingCameraController { _brushMaterial = [Brush()], _brushMode = BrushMode.Line };
        var target = new Texture(MaskWidth, MaskHeight);
        f.LoadScene("S", s =>
        {
            s.Add(surface);
            s.Add(new SceneObject("Painter") { Components = { painter } });
        });
        painter.Init(surface.Transform.Position, drawing, target);
        f.Step();
        // The drawing is one unit wide, so a world point x is pixel (x + 0.5) * 100 across.
        painter.DrawLine(new Vec2(-0.3, 0), isFirstPoint: true);
        f.Step();
        var tap = Painted(target);
        // One cap is 64 pixels, so two caps on the same point cover between about 64 and 128,
        // depending on how far they overlap. The lower bound allows for pixels lost at turned
        // edges.
        Assert.InRange(tap, BrushPixels * BrushPixels * 0.9, BrushPixels * BrushPixels * 2);
        for (var y = 0; y < MaskHeight; y++)
        {
            for (var x = 0; x < MaskWidth; x++)
            {
                // The tap is at pixel (20, 25), and 0.5 moves each test point to the middle of its
                // pixel. The limit is 6 pixels: a square of 8 reaches 4 x 1.41 = 5.7 from its
                // centre at its corners, so it stays inside however it is turned.
                var far = System.Math.Sqrt(((x + 0.5 - 20) * (x + 0.5 - 20)) + ((y + 0.5 - 25) * (y + 0.5 - 25))) > BrushPixels * 0.75;
                Assert.True(!far || target.GetPixel(x, y).A == 0, "painted at " + x + ", " + y);
            }
        }
        // The stroke runs from column 20 to column 80, and column 50 is sampled halfway. Rows 25
        // and 28 must be painted, and row 33, a full brush width from the middle, must be clear.
        painter.DrawLine(new Vec2(0.3, 0), isFirstPoint: false);
        f.Step();
        Assert.True(target.GetPixel(50, 25).A > 0 && target.GetPixel(50, 25 + (BrushPixels / 2) - 1).A > 0);
        Assert.Equal(0, target.GetPixel(50, 25 + BrushPixels).A);
    }

    /// <summary>The left half opaque, the right half clear.</summary>
    private static Texture HalfMask()
    {
        var mask = new Texture(MaskWidth, MaskHeight, "mask");
        for (var y = 0; y < MaskHeight; y++)
        {
            for (var x = 0; x < MaskWidth / 2; x++)
            {
                // Only the left half is written; the other pixels keep the clear colour of a new
                // texture.
                mask.SetPixel(x, y, Color.White);
            }
        }
        return mask;
    }

    private static Texture Brush()
    {
        var brush = new Texture(BrushPixels, BrushPixels);
        brush.Fill(Color.White);
        return brush;
    }

    private static int Painted(Texture texture)
    {
        var count = 0;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                // Any alpha above zero counts, so half-covered edge pixels are counted as whole
                // ones.
                if (texture.GetPixel(x, y).A > 0)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
