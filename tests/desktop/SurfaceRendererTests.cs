using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Pello.Desktop.Rendering;
using Pello.Engine;
using SkiaSharp;
using Xunit;
using Color = Pello.Engine.Color;
using Rect = Pello.Engine.Rect;

namespace Pello.Desktop.Tests;

public sealed class SurfaceRendererTests
{
    /// <summary>A window wider than the screen's aspect, so bars stand beside it.</summary>
    private static readonly Letterbox Box = Letterbox.Fit(800, 400);

    [Fact]
    public void DrawingOnlyTheDamageOfEachFrameLeavesTheSamePixelsAsDrawingItWhole()
    {
        var backdrop = Solid(new Color(0.4f, 0.7f, 0.9f), 16, 16);
        var button = Solid(new Color(0.2f, 0.8f, 0.3f, 0.8f), 8, 8);
        var pello = Solid(new Color(0.9f, 0.5f, 0.2f), 8, 8);
        var clips = new[] { new Rect(500, 200, 300, 300) };
        // Frame after frame: the button pulses, Pello steps and fades in and out of a clip, a star comes and goes.
        var frames = new List<DrawItem[]>();
        for (var f = 0; f < 12; f++)
        {
            var grow = 10 * Math.Sin(f);
            var items = new List<DrawItem>
            {
                Quad(backdrop, new Rect(0, 0, Screen.Width, Screen.Height)),
                Quad(button, new Rect(600 - grow, 300 - grow, 100 + (2 * grow), 100 + (2 * grow))),
                Quad(pello, new Rect(40 + (15 * f), 50, 200, 200)) with { Tint = new Color(1, 0.8f, 0.9f, 1 - (f * 0.07f)), Clip = f % 3 == 0 ? 0 : -1 },
            };
            if (f % 4 == 1)
            {
                items.Insert(1, Quad(button, new Rect(1000, 600, 50, 50)));
            }
            frames.Add([.. items]);
        }
        using var renderer = new SurfaceRenderer();
        var changes = new FrameChanges();
        var (partly, partlyPixels) = Canvas();
        var (whole, wholePixels) = Canvas();
        using (partly)
        using (whole)
        {
            foreach (var items in frames)
            {
                var list = List(items, clips);
                changes.Compare(list, Box);
                renderer.Draw(partly.Canvas, list, Box, changes.Damage.Rectangles, changes.Reach);
                changes.Presented();
                var fresh = new FrameChanges();
                fresh.Compare(list, Box);
                whole.Canvas.Clear(SKColors.Magenta);
                renderer.Draw(whole.Canvas, list, Box, fresh.Damage.Rectangles, fresh.Reach);
                partly.Canvas.Flush();
                whole.Canvas.Flush();
                Assert.Equal(wholePixels, partlyPixels);
            }
        }
    }

    [Fact]
    public void AQuadThatStaysPutShowsTheSamePixelsFromItsLayerAsFilteredAgain()
    {
        // A picture with detail in every texel, shown a little smaller than its texels and a fraction of a pixel
        // off, tinted, fading and partly clipped, as a backdrop or a tile is; one small quad is too small for a layer.
        var backdrop = Noise(300, 200, opaque: true);
        var tile = Noise(120, 90, opaque: false);
        var clips = new[] { new Rect(0, 0, 900, 500) };
        var list = List(
            [
                Quad(backdrop, new Rect(10.3, 7.7, 1200, 650)) with { Clip = 0 },
                Quad(tile, new Rect(600.4, 300.2, 230.5, 170.3)) with { Tint = new Color(1, 0.8f, 0.6f, 0.7f) },
                Quad(backdrop, new Rect(700.2, 100.9, 250, 180)) with { Tint = new Color(1, 1, 1, 0.6f) },
                Quad(tile, new Rect(100.1, 500.6, 40, 30)),
            ],
            clips);
        var everything = new[] { new Microsoft.Xna.Framework.Rectangle(0, 0, Box.WindowWidth, Box.WindowHeight) };
        var reach = new FrameChanges();
        reach.Compare(list, Box);
        using var filtered = new SurfaceRenderer();
        using var layered = new SurfaceRenderer();
        var (once, oncePixels) = Canvas();
        var (again, againPixels) = Canvas();
        using (once)
        using (again)
        {
            filtered.Draw(once.Canvas, list, Box, everything, reach.Reach);
            // Drawn the same in a few frames running, the large quads are sampled into layers, and the last shows them so.
            for (var i = 0; i < 3; i++)
            {
                layered.Draw(again.Canvas, list, Box, everything, reach.Reach);
            }
            once.Canvas.Flush();
            again.Canvas.Flush();
            Assert.True(layered.LayerBytes > 0);
            Assert.Equal(0, Differing(oncePixels, againPixels, levels: 1));
        }
    }

    /// <summary>
    /// A picture painted only in its middle, scaled a fraction of a pixel off, is drawn only where its paint and the
    /// texels sampling blends in reach, and shows the pixels the whole picture drawn over all its texels shows; one
    /// that holds no paint draws nothing. Both change their pictures, copied again in place, and show the same again.
    /// </summary>
    [Fact]
    public void APictureIsDrawnOnlyWhereItHoldsPaintAndShowsWhatItWouldWhole()
    {
        var sparse = new Texture(40, 30, "sparse", readable: true);
        var clear = new Texture(20, 20, "clear", readable: true);
        using var both = new SideBySide(new SurfaceRenderer(), new SurfaceRenderer { DrawsOnlyPaint = false });
        for (var version = 0; version < 2; version++)
        {
            var random = new Random(version);
            for (var y = 9; y < 21; y++)
            {
                for (var x = 12; x < 30; x++)
                {
                    sparse.SetPixel(x, y, new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.5f + (random.NextSingle() / 2)));
                }
            }
            sparse.MarkChanged();
            clear.MarkChanged();
            var at = new Rect(300.3, 120.6, 410.5, 290.2);
            var list = List([Quad(clear, new Rect(50, 50, 600, 600)), Quad(sparse, at)], []);
            both.Draw(list);
            Assert.Equal(both.Second.QuadsDrawn, both.First.QuadsDrawn);
            Assert.Equal(0, Differing(both.FirstPixels, both.SecondPixels, levels: 1));
        }
    }

    /// <summary>
    /// A wide picture holding its paint in parts (clouds high up, a cloud's edge on a tile's, hills along the bottom),
    /// scrolled a fraction of a pixel a frame, scaled and tinted as a backdrop's layer is, is drawn a tile at a time
    /// and shows the pixels it shows drawn over all its texels.
    /// </summary>
    [Fact]
    public void APictureInPartsDrawnTileByTileShowsWhatItShowsWhole()
    {
        var layer = new Texture(640, 384, "layer", readable: true);
        var random = new Random(3);
        void Paint(int left, int top, int width, int height)
        {
            for (var y = top; y < top + height; y++)
            {
                for (var x = left; x < left + width; x++)
                {
                    layer.SetPixel(x, layer.Height - 1 - y, new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.3f + (random.NextSingle() * 0.7f)));
                }
            }
        }
        // A cloud ending on the edges of its tiles, one across two tiles' rows, and the hills.
        Paint(40, 20, 24, 44);
        Paint(300, 63, 33, 2);
        Paint(0, 290, 640, 94);
        layer.MarkChanged();
        var backdrop = Noise(64, 48, opaque: true);
        using var both = new SideBySide(new SurfaceRenderer(), new SurfaceRenderer { DrawsOnlyPaint = false });
        for (var frame = 0; frame < 4; frame++)
        {
            var x = -37.3 - (frame * 4.37);
            var list = List(
                [
                    Quad(backdrop, new Rect(0, 0, Screen.Width, Screen.Height)),
                    Quad(layer, new Rect(x, 20.6, 1280.4, 800.2)) with { Tint = new Color(1, 0.9f, 0.8f, 0.95f) },
                    Quad(layer, new Rect(x + 1280.4, 20.6, 1280.4, 800.2)),
                ],
                []);
            both.Draw(list);
            Assert.Equal(0, Differing(both.FirstPixels, both.SecondPixels, levels: 1));
        }
    }

    /// <summary>
    /// A round picture drawn turned, frame after frame as a breathing figure's part is, shows the pixels it would
    /// filled over all its texels once it is drawn within the outline of its paint; so does one that grows its paint
    /// past the old outline, and a turned quad showing a part of its picture.
    /// </summary>
    [Fact]
    public void ATurnedPictureFilledWithinItsPaintsOutlineShowsWhatItWouldWhole()
    {
        var backdrop = Noise(64, 48, opaque: true);
        var round = new Texture(60, 50, "round", readable: true);
        using var both = new SideBySide(new SurfaceRenderer(), new SurfaceRenderer { DrawsOnlyPaint = false });
        for (var frame = 0; frame < 8; frame++)
        {
            if (frame is 0 or 5)
            {
                Disc(round, radius: frame == 0 ? 15 : 22);
            }
            var turn = 0.2 + (0.05 * frame);
            var list = List(
                [
                    Quad(backdrop, new Rect(0, 0, Screen.Width, Screen.Height)),
                    Turned(Quad(round, new Rect(400.3, 200.6, 240.5, 200.2)), turn) with { Tint = new Color(1, 0.8f, 0.6f, 0.9f) },
                    Turned(Quad(round, new Rect(800.7, 300.1, 180, 150)) with { U0 = 0.25f, U1 = 0.75f }, -turn),
                ],
                []);
            both.Draw(list);
            Assert.Equal(both.SecondPixels, both.FirstPixels);
        }
    }

    /// <summary>
    /// Layers of scenery scrolling past each other, opaque up to a ragged edge as a river's banks are, show the
    /// pixels they would drawn whole once the parts the later layers hide are left undrawn; so does a clipped one,
    /// a faded one that hides nothing, and a window that a single layer covers.
    /// </summary>
    [Fact]
    public void ScrollingLayersLeftUndrawnWhereLaterOpaqueLayersHideThemShowWhatTheyWouldWhole()
    {
        var sky = Noise(64, 48, opaque: true);
        var far = Banks(90, 60, 20);
        var near = Banks(90, 60, 35);
        var clips = new[] { new Rect(0, 0, 1000, 700) };
        using var both = new SideBySide(new SurfaceRenderer(), new SurfaceRenderer { DrawsOnlyPaint = false });
        for (var frame = 0; frame < 6; frame++)
        {
            var scroll = 37.3 * frame;
            var list = List(
                [
                    Quad(sky, new Rect(0, 0, Screen.Width, Screen.Height)),
                    Quad(far, new Rect(-scroll, 0, 1400.5, 520.7)),
                    Quad(far, new Rect(1400.5 - scroll, 0, 1400.5, 520.7)) with { Clip = 0 },
                    Quad(near, new Rect(-2 * scroll, -20.4, 1500.2, 450.3)) with { Tint = new Color(0.8f, 0.9f, 1, 1) },
                    Quad(near, new Rect(600.6 - scroll, 100.2, 500, 300)) with { Tint = new Color(1, 1, 1, 0.7f) },
                    Quad(sky, frame == 5 ? new Rect(-10, -10, Screen.Width + 20, Screen.Height + 20) : new Rect(100, 600, 50, 50)),
                ],
                clips);
            both.Draw(list);
            Assert.Equal(both.SecondPixels, both.FirstPixels);
        }
        Assert.True(both.First.QuadsDrawn < both.Second.QuadsDrawn, "the window the last layer covers still drew the layers below it");
    }

    /// <summary>
    /// Pictures of one colour (a veil tinted dark and half clear, a shade turned, a clipped panel, one whose tint
    /// leaves nothing) filled as rectangles of their tinted colour show what they show sampled: the two round the
    /// tint and the alpha in other steps, so a channel may differ by a few levels, never more.
    /// </summary>
    [Fact]
    public void APictureOfOneColourFilledAsARectangleShowsWhatItShowsSampled()
    {
        var backdrop = Noise(64, 48, opaque: true);
        var white = Solid(Color.White, 4, 4);
        var glass = Solid(new Color(0.3f, 0.6f, 0.9f, 0.5f), 8, 8);
        var list = List(
            [
                Quad(backdrop, new Rect(0, 0, Screen.Width, Screen.Height)),
                Quad(white, new Rect(-10.3, -10.6, Screen.Width + 20, Screen.Height + 20)) with { Tint = new Color(0.18f, 0.1f, 0.15f, 0.35f) },
                Turned(Quad(glass, new Rect(300.2, 200.7, 400.5, 250.1)), 0.3) with { Tint = new Color(1, 0.8f, 0.6f, 0.9f) },
                Quad(white, new Rect(900.4, 100.2, 300, 500)) with { Tint = new Color(0.2f, 0.9f, 0.4f), Clip = 0 },
                Quad(glass, new Rect(50, 50, 200, 200)) with { Tint = new Color(1, 1, 1, 0) },
            ],
            [new Rect(950, 0, 1000, 400)]);
        using var both = new SideBySide(new SurfaceRenderer(), new SurfaceRenderer { FillsPlainPictures = false });
        both.Draw(list);
        Assert.Equal(0, Differing(both.FirstPixels, both.SecondPixels, levels: 3));
    }

    /// <summary>A picture of noise, clear below a wavy edge about <paramref name="edge"/> rows up from its bottom and opaque above it.</summary>
    private static Texture Banks(int width, int height, int edge)
    {
        var texture = new Texture(width, height, "banks", readable: true);
        var random = new Random(edge);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var top = edge + (int)(5 * Math.Sin(x * 0.3));
                texture.SetPixel(x, y, y < top ? new Color(0, 0, 0, 0) : new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), y < top + 2 ? 0.6f : 1));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Paints a disc of noise of <paramref name="radius"/> texels in the middle of <paramref name="texture"/>, clear around it.</summary>
    private static void Disc(Texture texture, int radius)
    {
        var random = new Random(radius);
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var (dx, dy) = (x - (texture.Width / 2), y - (texture.Height / 2));
                texture.SetPixel(x, y, (dx * dx) + (dy * dy) <= radius * radius
                    ? new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.5f + (random.NextSingle() / 2))
                    : new Color(0, 0, 0, 0));
            }
        }
        texture.MarkChanged();
    }

    /// <summary><paramref name="quad"/> turned by <paramref name="radians"/> about its middle.</summary>
    private static DrawItem Turned(DrawItem quad, double radians)
    {
        var middle = (quad.P0 + quad.P2) * 0.5;
        Vec2 Turn(Vec2 p)
        {
            var (x, y) = (p.X - middle.X, p.Y - middle.Y);
            return new Vec2(middle.X + (x * Math.Cos(radians)) - (y * Math.Sin(radians)), middle.Y + (x * Math.Sin(radians)) + (y * Math.Cos(radians)));
        }
        return quad with { P0 = Turn(quad.P0), P1 = Turn(quad.P1), P2 = Turn(quad.P2), P3 = Turn(quad.P3) };
    }

    /// <summary>Two renderers, each drawing into a window-sized surface of its own, so that what they show can be compared.</summary>
    private sealed class SideBySide(SurfaceRenderer first, SurfaceRenderer second) : IDisposable
    {
        private readonly (SKSurface Surface, byte[] Pixels) _first = Canvas();
        private readonly (SKSurface Surface, byte[] Pixels) _second = Canvas();

        public SurfaceRenderer First => first;

        public SurfaceRenderer Second => second;

        public byte[] FirstPixels => _first.Pixels;

        public byte[] SecondPixels => _second.Pixels;

        /// <summary>Draws <paramref name="list"/>'s changes from nothing with each renderer.</summary>
        public void Draw(DrawList list)
        {
            var changes = new FrameChanges();
            changes.Compare(list, Box);
            first.Draw(_first.Surface.Canvas, list, Box, changes.Damage.Rectangles, changes.Reach);
            second.Draw(_second.Surface.Canvas, list, Box, changes.Damage.Rectangles, changes.Reach);
            _first.Surface.Canvas.Flush();
            _second.Surface.Canvas.Flush();
        }

        public void Dispose()
        {
            _first.Surface.Dispose();
            _second.Surface.Dispose();
            first.Dispose();
            second.Dispose();
        }
    }

    /// <summary>The channels of two pictures that differ by more than <paramref name="levels"/>.</summary>
    private static int Differing(byte[] one, byte[] other, int levels)
    {
        var far = 0;
        for (var i = 0; i < one.Length; i++)
        {
            far += Math.Abs(one[i] - other[i]) > levels ? 1 : 0;
        }
        return far;
    }

    private static (SKSurface Surface, byte[] Pixels) Canvas()
    {
        var pixels = GC.AllocateArray<byte>(Box.WindowWidth * Box.WindowHeight * 4, pinned: true);
        // In the byte order of the window's own surface, as the renderer's copies are.
        var info = new SKImageInfo(Box.WindowWidth, Box.WindowHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var surface = SKSurface.Create(info, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), Box.WindowWidth * 4);
        surface.Canvas.Clear(SKColors.Magenta);
        return (surface, pixels);
    }

    internal static Texture Solid(Color color, int width, int height)
    {
        var texture = new Texture(width, height, "solid", readable: true);
        texture.Fill(color);
        return texture;
    }

    /// <summary>A texture whose neighbouring texels differ, so filtering it anywhere else shows.</summary>
    private static Texture Noise(int width, int height, bool opaque)
    {
        var texture = new Texture(width, height, "noise", readable: true);
        var random = new Random(7);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), opaque ? 1 : 0.5f + (random.NextSingle() / 2)));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A quad showing the whole of <paramref name="texture"/> upright over <paramref name="at"/>, untinted and unclipped.</summary>
    internal static DrawItem Quad(Texture texture, Rect at) => new()
    {
        Texture = texture,
        U0 = 0,
        V0 = 0,
        U1 = 1,
        V1 = 1,
        P0 = new Vec2(at.XMin, at.YMin),
        P1 = new Vec2(at.XMax, at.YMin),
        P2 = new Vec2(at.XMax, at.YMax),
        P3 = new Vec2(at.XMin, at.YMax),
        Tint = Color.White,
        Clip = -1,
    };

    private static DrawList List(IEnumerable<DrawItem> items, IEnumerable<Rect> clips)
    {
        var list = new DrawList { ClearColor = new Color(0.1f, 0.2f, 0.3f) };
        foreach (var clip in clips)
        {
            list.AddClip(clip);
        }
        foreach (var item in items)
        {
            list.Add(item);
        }
        return list;
    }
}
