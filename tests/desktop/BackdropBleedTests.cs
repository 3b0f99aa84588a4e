using System;
using System.Linq;
using System.Runtime.InteropServices;
using Pello.Desktop.Rendering;
using Pello.Engine;
using SkiaSharp;
using Xunit;
using Color = Pello.Engine.Color;
using Rect = Pello.Engine.Rect;

namespace Pello.Desktop.Tests;

public sealed class BackdropBleedTests
{
    private const int Texels = 8;

    /// <summary>Green level of a backdrop texel's row (from the bottom), red of its column: each row and column of the picture tells itself apart.</summary>
    private const int LevelStep = 30;

    /// <summary>The level of the last row or column.</summary>
    private const int Top = (Texels - 1) * LevelStep;

    /// <summary>Levels a carried edge may take from its neighbour's row: the strip samples a tenth of a texel about its middle.</summary>
    private const int Levels = 3;

    /// <summary>
    /// A window taller than the screen (bars above and below) and one wider (bars beside it), each with a backdrop of
    /// one picture and of a row of tiles reaching past the screen's bottom: every bar shows the scenery's edge row
    /// (or column) carried out, a figure standing over the edge stays on the screen, and so does a quad under a clip.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1024, 768, true)]
    [InlineData(2560, 1080, false)]
    [InlineData(2560, 1080, true)]
    public void TheBarsShowTheScenerysEdgesAndNothingOfWhatPlays(int width, int height, bool tiles)
    {
        var box = Letterbox.Fit(width, height);
        var backdrop = Gradient();
        var figure = Solid(new Color(1, 1, 1));
        var list = new DrawList { ClearColor = new Color(0, 0, 1) };
        list.AddClip(new Rect(0, 0, Screen.Width, Screen.Height));
        if (tiles)
        {
            // Two tiles side by side, a little of their picture below the screen, with something between them in the list.
            var half = Screen.Width / 2;
            list.Add(Quad(backdrop, new Rect(0, -30, half, Screen.Height + 30)));
            list.Add(Quad(Solid(new Color(0, 1, 0)), new Rect(100, 300, 50, 50)));
            list.Add(Quad(backdrop, new Rect(half, -30, half, Screen.Height + 30)));
        }
        else
        {
            list.Add(Quad(backdrop, new Rect(0, 0, Screen.Width, Screen.Height)));
        }
        list.Add(Quad(figure, new Rect(100, -50, 200, 200)));
        list.Add(Quad(figure, new Rect(-10, 700, Screen.Width + 20, 100)) with { Clip = 0 });

        new BackdropBleed().Extend(list, box);
        var pixels = Draw(list, box);

        if (box.BarsAboveAndBelow)
        {
            var top = box.Bar(after: false);
            var bottom = box.Bar(after: true);
            Near(Top, Green(pixels, box, width / 2, top.Y + 2));
            Near(0, Green(pixels, box, width / 2, bottom.Y + 1));
            Near(0, Green(pixels, box, width / 2, height - 1));
            // Under the figure, in the bar below it, the backdrop; on the screen, the figure.
            var under = box.ToPixels(new Rect(150, 10, 10, 10));
            Near(0, Green(pixels, box, under.X, height - 2));
            Assert.Equal(255, Green(pixels, box, under.X, under.Y));
        }
        else
        {
            var left = box.Bar(after: false);
            var right = box.Bar(after: true);
            Near(0, Red(pixels, box, 1, height / 3));
            Near(0, Red(pixels, box, left.Right - 1, height / 3));
            Near(Top, Red(pixels, box, right.X + 1, height / 3));
            Near(Top, Red(pixels, box, width - 1, height / 3));
        }
        // The clipped strip along the top draws on the screen only.
        Assert.All(new[] { box.Bar(after: false), box.Bar(after: true) }, bar =>
            Assert.DoesNotContain(Enumerable.Range(bar.X, bar.Width).SelectMany(x => new[] { (x, bar.Y), (x, bar.Bottom - 1) }),
                p => Blue(pixels, box, p.Item1, p.Item2) == 255 && Green(pixels, box, p.Item1, p.Item2) == 255));
    }

    /// <summary>What changes the scenery changes its bars; what plays over the edge leaves them be; a list extended twice gains nothing.</summary>
    [Fact]
    public void TheBarsAreDamagedWithTheirSceneryAndOnlyWithIt()
    {
        var box = Letterbox.Fit(1024, 768);
        var backdrop = Gradient();
        var figure = Solid(new Color(1, 1, 1));
        var bleed = new BackdropBleed();
        var changes = new FrameChanges();
        DrawList Frame(Color tint, double figureX)
        {
            var list = new DrawList();
            list.Add(Quad(backdrop, new Rect(0, 0, Screen.Width, Screen.Height)) with { Tint = tint });
            list.Add(Quad(figure, new Rect(figureX, -50, 200, 200)));
            bleed.Extend(list, box);
            return list;
        }
        var first = Frame(Color.White, 100);
        var count = first.Count;
        bleed.Extend(first, box);
        Assert.Equal(count, first.Count);
        changes.Compare(first, box);
        changes.Presented();

        changes.Compare(Frame(Color.White, 400), box);
        var bars = new[] { box.Bar(after: false), box.Bar(after: true) };
        Assert.False(changes.Damage.IsEmpty);
        Assert.DoesNotContain(changes.Damage.Rectangles.ToArray(), r => bars.Any(bar => bar.Intersects(r)));
        changes.Presented();

        changes.Compare(Frame(new Color(1, 1, 1, 0.5f), 400), box);
        Assert.All(bars, bar => Assert.Contains(changes.Damage.Rectangles.ToArray(), r => r.Contains(bar)));
    }

    private static void Near(int expected, int actual) => Assert.InRange(actual, expected - Levels, expected + Levels);

    private static byte[] Draw(DrawList list, in Letterbox box)
    {
        var changes = new FrameChanges();
        changes.Compare(list, box);
        var pixels = GC.AllocateArray<byte>(box.WindowWidth * box.WindowHeight * 4, pinned: true);
        var info = new SKImageInfo(box.WindowWidth, box.WindowHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), box.WindowWidth * 4);
        using var renderer = new SurfaceRenderer();
        renderer.Draw(surface.Canvas, list, box, changes.Damage.Rectangles, changes.Reach);
        surface.Canvas.Flush();
        return pixels;
    }

    private static int Red(byte[] pixels, in Letterbox box, int x, int y) => pixels[(((y * box.WindowWidth) + x) * 4) + 0];

    private static int Green(byte[] pixels, in Letterbox box, int x, int y) => pixels[(((y * box.WindowWidth) + x) * 4) + 1];

    private static int Blue(byte[] pixels, in Letterbox box, int x, int y) => pixels[(((y * box.WindowWidth) + x) * 4) + 2];

    /// <summary>An opaque picture whose texel in column x and row y (from the bottom) has red x and green y steps.</summary>
    private static Texture Gradient()
    {
        var texture = new Texture(Texels, Texels, "backdrop", readable: true);
        for (var y = 0; y < Texels; y++)
        {
            for (var x = 0; x < Texels; x++)
            {
                texture.SetPixel(x, y, new Color(x * LevelStep / 255f, y * LevelStep / 255f, 0.5f));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    private static Texture Solid(Color color) => SurfaceRendererTests.Solid(color, 4, 4);

    private static DrawItem Quad(Texture texture, Rect at) => SurfaceRendererTests.Quad(texture, at);
}
