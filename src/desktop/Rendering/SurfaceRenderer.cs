using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Pello.Engine;
using SkiaSharp;
using Layer = Pello.Desktop.Rendering.QuadLayers.Layer;
using Texture = Pello.Engine.Texture;

namespace Pello.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list on the CPU, through the vector library, into a canvas of window pixels, as the GL
/// renderer draws it: the list's clear colour over the whole window, the scenery carried into the bars beside the
/// letterboxed screen (<see cref="BackdropBleed"/>), then each quad with its texture sampled linearly, tinted,
/// clipped by its pixel scissor and blended as premultiplied paint, edges not smoothed. Only the given areas are
/// drawn; the canvas keeps its other pixels, so a frame that changes a little costs a little. Each texture is copied
/// once a version, in the window's byte order, and let go of once the engine has disposed it; the engine's queue of
/// disposed textures is left to the GL renderer, which may draw between this one's frames.
/// </summary>
public sealed class SurfaceRenderer : IDisposable, IPixelHolder
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>A layer is already at window pixels, a whole number of pixels from where it shows: each texel is one pixel.</summary>
    private static readonly SKSamplingOptions LayerSampling = new(SKFilterMode.Nearest, SKMipmapMode.None);

    /// <summary>Frames a picture is drawn turned in, at one version, before it is drawn within the outline of its paint.</summary>
    private const int TurnedFramesBeforeOutline = 3;

    private readonly QuadLayers _layers = new();
    private readonly PaintedOutline _outline = new();
    private readonly Occluders _occluders = new();
    private int _copies;
    private long _frame;

    private readonly Dictionary<int, Copy> _images = [];
    private readonly SKPixmap _from = new();
    private readonly SKPixmap _into = new();
    private readonly Dictionary<int, SKColorFilter> _tints = [];
    private readonly List<int> _disposed = [];
    private readonly SKPaint _paint = new() { IsAntialias = false };
    private readonly SKPaint _solid = new() { IsAntialias = false };

    /// <summary>Quads drawn by the last <see cref="Draw"/>, a quad drawn into two areas counted twice.</summary>
    public int QuadsDrawn { get; private set; }

    /// <summary>Whether the last <see cref="Draw"/> copied a texture or sampled a layer: work done once, not every frame.</summary>
    public bool MadeCopies => _copies != 0 || _layers.Sampled != 0;

    /// <summary>
    /// Whether a quad is drawn only over the texels that hold paint and the margin sampling blends in, and not where
    /// a later quad's opaque paint hides it; off, over all of them, to compare.
    /// </summary>
    internal bool DrawsOnlyPaint { get; init; } = true;

    /// <summary>Whether a quad of a picture of one colour is filled with that colour, tinted; off, sampled as any other, to compare.</summary>
    internal bool FillsPlainPictures { get; init; } = true;

    /// <summary>Bytes of pixels held in layers of quads that stay put.</summary>
    public long LayerBytes => _layers.Bytes;

    /// <summary>
    /// Draws <paramref name="list"/>, letterboxed by <paramref name="box"/>, into the <paramref name="areas"/> of
    /// <paramref name="canvas"/>; <paramref name="reach"/> holds the window pixels each quad can touch, in the
    /// list's order, so a quad outside an area is passed over.
    /// </summary>
    public void Draw(SKCanvas canvas, DrawList list, in Letterbox box, ReadOnlySpan<Rectangle> areas, ReadOnlySpan<Rectangle> reach)
    {
        FreeDisposed();
        _frame++;
        _layers.NextFrame();
        _copies = 0;
        QuadsDrawn = 0;
        var clear = QuadBatcher.Premultiplied(list.ClearColor with { A = 1 });
        var background = new SKColor(clear.R, clear.G, clear.B, byte.MaxValue);
        var cover = OpaqueCover(list, box, background);
        FindOccluders(list, box);
        foreach (var area in areas)
        {
            canvas.Save();
            canvas.ClipRect(ToSkia(area));
            // An opaque layer first, or any opaque quad, over the whole area overwrites every pixel of it: clearing them first is waste.
            if (!cover.Contains(area) && !_occluders.Cover(-1, area))
            {
                canvas.Clear(background);
            }
            // The bars' scenery first: it lies wholly beside the screen, so the order of the two does not matter.
            if (box.HasBars)
            {
                DrawQuads(canvas, list, box, area, reach, bars: true, background);
            }
            canvas.ClipRect(ToSkia(box.Viewport));
            DrawQuads(canvas, list, box, area, reach, bars: false, background);
            canvas.Restore();
        }
    }

    private void DrawQuads(SKCanvas canvas, DrawList list, in Letterbox box, Rectangle area, ReadOnlySpan<Rectangle> reach, bool bars, SKColor clear)
    {
        var items = list.Items;
        Span<Rectangle> hidden = stackalloc Rectangle[Occluders.MostKept];
        for (var i = 0; i < items.Length; i++)
        {
            if (BackdropBleed.IsBar(items[i].Clip) != bars || !reach[i].Intersects(area))
            {
                continue;
            }
            // What a later quad overwrites with opaque paint is not drawn: all of it, or the part beneath that paint.
            var target = Rectangle.Intersect(reach[i], area);
            if (_occluders.Cover(i, target))
            {
                continue;
            }
            DrawQuad(canvas, list, items[i], box, overClear: i == 0, clear, hidden[.._occluders.Over(i, target, hidden)]);
            QuadsDrawn++;
        }
    }

    /// <summary>
    /// The window pixels the list's first quad covers with a layer that lets nothing through, copied over what lies
    /// below unblended; empty when it has none.
    /// </summary>
    private Rectangle OpaqueCover(DrawList list, in Letterbox box, SKColor clear)
    {
        if (list.Items.Length == 0 || Find(list, list.Items[0], box, overClear: true, clear) is not { } layer || layer.Image.AlphaType != SKAlphaType.Opaque)
        {
            return Rectangle.Empty;
        }
        return new Rectangle(layer.Left, layer.Top, layer.Image.Width, layer.Image.Height);
    }

    /// <summary>Finds the window pixels that each quad overwrites with opaque paint (<see cref="OpaquePixels"/>).</summary>
    private void FindOccluders(DrawList list, in Letterbox box)
    {
        _occluders.Clear();
        if (!DrawsOnlyPaint)
        {
            return;
        }
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (Place(list, item, box, out var quad) && OpaquePixels(item, quad, box) is { IsEmpty: false } pixels)
            {
                _occluders.Add(i, pixels);
            }
        }
    }

    /// <summary>
    /// The window pixels an upright quad, untinted in alpha, overwrites with opaque paint: those whose every sample
    /// reads only texels of its picture's opaque rows, a pixel in from the edges it fills; empty when there are none.
    /// </summary>
    private static Rectangle OpaquePixels(in DrawItem item, in Quad quad, in Letterbox box)
    {
        if (BackdropBleed.IsBar(item.Clip) || QuadBatcher.Premultiplied(item.Tint).A != byte.MaxValue)
        {
            return Rectangle.Empty;
        }
        var (m, rows, source) = (quad.Matrix, quad.Copy.OpaqueRows, quad.Source);
        // A sample at a row's middle or nearer an opaque row than its edge blends only opaque rows.
        var top = Math.Max(source.Top, rows.Top + 0.5f);
        var bottom = Math.Min(source.Bottom, rows.Bottom - 0.5f);
        if (m.SkewX != 0 || m.SkewY != 0 || bottom <= top)
        {
            return Rectangle.Empty;
        }
        var covered = m.MapRect(new SKRect(source.Left, top, source.Right, bottom));
        var left = (int)Math.Ceiling(covered.Left) + 1;
        var upper = (int)Math.Ceiling(covered.Top) + 1;
        var pixels = new Rectangle(left, upper, (int)Math.Floor(covered.Right) - 1 - left, (int)Math.Floor(covered.Bottom) - 1 - upper);
        pixels = Rectangle.Intersect(pixels, item.Clip == -1 ? box.Viewport : Rectangle.Intersect(quad.Within, box.Viewport));
        return pixels.Width > 0 && pixels.Height > 0 ? pixels : Rectangle.Empty;
    }

    public void Hold(Texture texture) => ImageOf(texture);

    /// <summary>Lets go of the layers of quads that stay put, while another renderer draws the frames.</summary>
    public void FreeLayers() => _layers.Clear();

    /// <summary>Reads this renderer's copy of <paramref name="texture"/> back into the start of <paramref name="into"/>; leaves it clear when there is none.</summary>
    public unsafe void CopyPixels(Texture texture, byte[] into)
    {
        if (!_images.TryGetValue(texture.Id, out var copy) || into.Length < copy.Image.Width * copy.Image.Height * 4)
        {
            return;
        }
        fixed (byte* pixels = into)
        {
            copy.Image.ReadPixels(Info(copy.Image.Width, copy.Image.Height), (IntPtr)pixels, copy.Image.Width * 4, 0, 0);
        }
    }

    public void Dispose()
    {
        foreach (var copy in _images.Values)
        {
            copy.Free();
        }
        _images.Clear();
        _from.Dispose();
        _into.Dispose();
        foreach (var filter in _tints.Values)
        {
            filter.Dispose();
        }
        _tints.Clear();
        _layers.Dispose();
        _paint.Dispose();
        _solid.Dispose();
    }

    /// <summary>
    /// Draws one quad; <paramref name="overClear"/> when it is the first drawn over the clear colour <paramref name="clear"/>,
    /// so a layer of it, untinted, may hold that colour beneath it and be copied over the window unblended.
    /// </summary>
    private void DrawQuad(SKCanvas canvas, DrawList list, in DrawItem item, in Letterbox box, bool overClear, SKColor clear, ReadOnlySpan<Rectangle> hidden)
    {
        if (!Place(list, item, box, out var quad))
        {
            return;
        }
        canvas.Save();
        foreach (var r in hidden)
        {
            canvas.ClipRect(ToSkia(r), SKClipOperation.Difference);
        }
        if (item.Clip != -1)
        {
            canvas.ClipRect(ToSkia(quad.Within));
        }
        if (FillsPlainPictures && quad.Copy.Uniform is { } texel)
        {
            // A picture of one colour (a veil, a shade) is that colour, tinted, wherever the quad falls: a filled
            // rectangle, with no texel to sample.
            if (Solid(texel, item.Tint) is { } solid)
            {
                canvas.SetMatrix(quad.Matrix);
                _solid.ColorF = solid;
                canvas.DrawRect(quad.Source, _solid);
            }
            canvas.Restore();
            return;
        }
        Paint(item);
        if (FindLayer(item, quad, box, overClear, clear) is { } layer)
        {
            canvas.ResetMatrix();
            canvas.DrawImage(layer.Image, layer.Left, layer.Top, LayerSampling, _paint);
        }
        else if (Outline(item.Texture, quad) is { } outline)
        {
            canvas.SetMatrix(quad.Matrix);
            _paint.Shader = outline.Shader;
            canvas.DrawPath(outline.Path, _paint);
            _paint.Shader = null;
        }
        else
        {
            if (DrawsOnlyPaint && quad.Copy.Opaque is { } asOpaque && OpaquePixels(item, quad, box) is { IsEmpty: false } opaque)
            {
                // Where every sample reads opaque texels the picture, taken as opaque, is copied without blending:
                // source over is then the source itself.
                canvas.Save();
                canvas.ClipRect(ToSkia(opaque));
                canvas.SetMatrix(quad.Matrix);
                canvas.DrawImage(asOpaque, quad.Source, quad.Source, Sampling, _paint);
                canvas.Restore();
                canvas.ClipRect(ToSkia(opaque), SKClipOperation.Difference);
            }
            canvas.SetMatrix(quad.Matrix);
            DrawPainted(canvas, quad);
        }
        canvas.Restore();
    }

    /// <summary>
    /// Samples the texels <paramref name="quad"/> draws: of an upright quad whose picture holds its paint in parts,
    /// only the tiles that hold it (<see cref="PaintedTiles"/>), one draw a rectangle; else all of them at once.
    /// </summary>
    private void DrawPainted(SKCanvas canvas, in Quad quad)
    {
        if (!DrawsOnlyPaint || quad.Matrix.SkewX != 0 || quad.Matrix.SkewY != 0 || quad.Copy.Tiles is not { Rectangles.IsEmpty: false } tiles)
        {
            canvas.DrawImage(quad.Copy.Image, quad.Source, quad.Source, Sampling, _paint);
            return;
        }
        foreach (var tile in tiles.Rectangles)
        {
            var part = SKRect.Intersect(ToSkia(tile), quad.Source);
            if (!part.IsEmpty)
            {
                canvas.DrawImage(quad.Copy.Image, part, part, Sampling, _paint);
            }
        }
    }

    /// <summary>
    /// The outline of the paint of a turned quad's picture, within the texels it draws, with the picture as a
    /// shader sampled as it is drawn; made once the picture has been drawn turned in a few frames at one version, so
    /// a picture that changes every frame is never outlined. None for an upright quad, which the vector library fills
    /// quickly as it is, or when the outline would save little.
    /// </summary>
    private unsafe Outlined? Outline(Texture texture, in Quad quad)
    {
        var copy = quad.Copy;
        if (!DrawsOnlyPaint || (quad.Matrix.SkewX == 0 && quad.Matrix.SkewY == 0) || copy.TurnedFrames < 0)
        {
            return null;
        }
        if (copy.Outlined is null)
        {
            if (copy.LastTurnedFrame != _frame)
            {
                copy = copy with { TurnedFrames = copy.TurnedFrames + 1, LastTurnedFrame = _frame };
            }
            if (copy.TurnedFrames >= TurnedFramesBeforeOutline)
            {
                var (width, height) = (copy.Image.Width, copy.Image.Height);
                var path = _outline.Of(new ReadOnlySpan<byte>((void*)copy.Pixels, width * height * 4), width, height, out var bounds);
                copy = path is null
                    ? copy with { TurnedFrames = -1 }
                    : copy with { Outlined = new Outlined(path, bounds, copy.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling)) };
            }
            _images[texture.Id] = copy;
        }
        // The outline holds every texel the whole picture shows; a quad showing only a part of it is drawn as it is.
        return copy.Outlined is { } outlined && quad.Source.Contains(outlined.Bounds) ? outlined : null;
    }

    /// <summary>The layer <paramref name="item"/> is copied from this frame, made once it has stayed put; none while it moves or when it is small or turned.</summary>
    private Layer? Find(DrawList list, in DrawItem item, in Letterbox box, bool overClear, SKColor clear)
    {
        if (!Place(list, item, box, out var quad))
        {
            return null;
        }
        Paint(item);
        return FindLayer(item, quad, box, overClear, clear);
    }

    private Layer? FindLayer(in DrawItem item, in Quad quad, in Letterbox box, bool overClear, SKColor clear)
    {
        SKColor? under = overClear && _paint.Color.Alpha == byte.MaxValue && _paint.ColorFilter is null ? clear : null;
        var within = BackdropBleed.IsBar(item.Clip) ? quad.Within : box.Viewport;
        return _layers.Find(item.Texture, quad.Copy.Image, quad.Matrix, quad.Source, ToSkiaI(within), (long)box.Viewport.Width * box.Viewport.Height, under);
    }

    /// <summary>
    /// Where <paramref name="item"/> lands: its texture's copy, the matrix from its texels to window pixels, the
    /// texels drawn (those of its region that hold paint, with the margin sampling blends in) and its clip in
    /// window pixels; false when it draws nothing.
    /// </summary>
    private bool Place(DrawList list, in DrawItem item, in Letterbox box, out Quad quad)
    {
        var copy = ImageOf(item.Texture);
        var image = copy.Image;
        quad = default;
        // Texels of the region's corners, and where in the window they land.
        var sx0 = item.U0 * image.Width;
        var sx1 = item.U1 * image.Width;
        var sy0 = item.V0 * image.Height;
        var sy1 = item.V1 * image.Height;
        if (Math.Abs(sx1 - sx0) < 1e-6 || Math.Abs(sy1 - sy0) < 1e-6)
        {
            return false;
        }
        var topLeft = ToPixels(item.P3, box);
        var topRight = ToPixels(item.P2, box);
        var bottomLeft = ToPixels(item.P0, box);
        var ex = (topRight - topLeft) / (sx1 - sx0);
        var ey = (bottomLeft - topLeft) / (sy1 - sy0);
        var t = topLeft - (ex * sx0) - (ey * sy0);
        var matrix = new SKMatrix((float)ex.X, (float)ey.X, (float)t.X, (float)ex.Y, (float)ey.Y, (float)t.Y, 0, 0, 1);
        var src = SKRect.Create(Math.Min(sx0, sx1), Math.Min(sy0, sy1), Math.Abs(sx1 - sx0), Math.Abs(sy1 - sy0));
        // Texels past the paint and the one its sampling blends in are all clear and add nothing: they are not drawn.
        if (DrawsOnlyPaint)
        {
            var painted = copy.Painted;
            painted.Inflate(PaintedArea.SampledMargin, PaintedArea.SampledMargin);
            if (!src.IntersectsWith(ToSkia(painted)))
            {
                return false;
            }
            src.Intersect(ToSkia(painted));
        }
        quad = new Quad(copy, matrix, src, BackdropBleed.ClipPixels(list, item.Clip, box));
        return true;
    }

    /// <summary>Sets the paint to <paramref name="item"/>'s tint: its alpha scales every channel, as the paint's alpha; its colour scales red, green and blue.</summary>
    private void Paint(in DrawItem item)
    {
        var (rgb, alpha) = TintBytes(item.Tint);
        _paint.Color = new SKColor(byte.MaxValue, byte.MaxValue, byte.MaxValue, alpha);
        _paint.ColorFilter = TintFilter(rgb.R, rgb.G, rgb.B);
    }

    /// <summary>A tint as the bytes that scale red, green and blue, and the alpha byte that scales every channel.</summary>
    private static (Microsoft.Xna.Framework.Color Rgb, byte Alpha) TintBytes(Pello.Engine.Color tint) =>
        (QuadBatcher.Premultiplied(tint with { A = 1 }), QuadBatcher.Premultiplied(tint).A);

    /// <summary>
    /// The straight colour a quad of one premultiplied <paramref name="texel"/> (red in the lowest byte) paints under
    /// <paramref name="tint"/>, as <see cref="Paint"/> tints a sampled one: red, green and blue scaled by the tint's,
    /// every channel by its alpha. None when it paints nothing.
    /// </summary>
    private static SKColorF? Solid(uint texel, Pello.Engine.Color tint)
    {
        var (rgb, alphaByte) = TintBytes(tint);
        var alpha = alphaByte / 255f;
        var a = (texel >> 24) / 255f * alpha;
        if (a * 255 < 0.5f)
        {
            return null;
        }
        // Premultiplied channels over the alpha give the straight colour the paint takes.
        float Channel(int shift, byte scale) => Math.Min(1, ((texel >> shift) & 0xff) / 255f * (scale / 255f) * alpha / a);
        return new SKColorF(Channel(0, rgb.R), Channel(8, rgb.G), Channel(16, rgb.B), a);
    }

    /// <summary>
    /// The copy of <paramref name="texture"/>'s current pixels, in the window's byte order so drawing it needs no
    /// swap, and the texels that hold paint; once made, the texture may let its own go. A new version of the same
    /// size is written over the old copy in place: a picture that changes every frame (a clock) costs a copy of its
    /// pixels and nothing more.
    /// </summary>
    private unsafe Copy ImageOf(Texture texture)
    {
        if (_images.TryGetValue(texture.Id, out var copy) && copy.Version == texture.Version)
        {
            return copy;
        }
        var info = new SKImageInfo(texture.Width, texture.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (copy.Image is null || copy.Image.Width != texture.Width || copy.Image.Height != texture.Height)
        {
            copy.Free();
            var pixels = (IntPtr)NativeMemory.Alloc((nuint)info.BytesSize64);
            _into.Reset(info, pixels, info.RowBytes);
            copy = new Copy(SKImage.FromPixels(_into), pixels, texture.Version, texture, Rectangle.Empty)
            {
                Opaque = SKImage.FromPixels(new SKPixmap(info.WithAlphaType(SKAlphaType.Opaque), pixels, info.RowBytes)),
                Tiles = (long)texture.Width * texture.Height >= PaintedTiles.LeastTexels ? new PaintedTiles() : null,
            };
        }
        var source = texture.Pixels;
        fixed (byte* from = source)
        {
            _from.Reset(Info(texture.Width, texture.Height), (IntPtr)from, texture.Width * 4);
            _into.Reset(info, copy.Pixels, info.RowBytes);
            _from.ReadPixels(_into);
        }
        copy.FreeOutline();
        var painted = PaintedArea.Of(source, texture.Width, texture.Height);
        copy.Tiles?.Find(source, texture.Width, texture.Height, painted);
        copy = copy with
        {
            Version = texture.Version,
            Painted = painted,
            OpaqueRows = PaintedArea.OpaqueRows(source, texture.Width, texture.Height),
            Uniform = PaintedArea.Uniform(source),
            Outlined = null,
            TurnedFrames = 0,
        };
        _copies++;
        _images[texture.Id] = copy;
        texture.Uploaded(this);
        return copy;
    }

    /// <summary>
    /// A filter scaling red, green and blue by the given bytes, made once for each colour; none for white. The
    /// colour multiplies the premultiplied texels as they are, which leaves alpha alone and is the same as scaling
    /// the straight colour: the texels need not be unpremultiplied and back, and the fast 8-bit stages draw it.
    /// </summary>
    private SKColorFilter? TintFilter(byte r, byte g, byte b)
    {
        if ((r & g & b) == byte.MaxValue)
        {
            return null;
        }
        var key = (r << 16) | (g << 8) | b;
        if (!_tints.TryGetValue(key, out var filter))
        {
            filter = SKColorFilter.CreateBlendMode(new SKColor(r, g, b), SKBlendMode.Modulate);
            _tints[key] = filter;
        }
        return filter;
    }

    private void FreeDisposed()
    {
        foreach (var (id, copy) in _images)
        {
            if (copy.Texture.IsDisposed)
            {
                _disposed.Add(id);
            }
        }
        foreach (var id in _disposed)
        {
            _images.Remove(id, out var copy);
            copy.Free();
            _layers.Forget(id);
        }
        _disposed.Clear();
    }

    private static SKImageInfo Info(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKRect ToSkia(Rectangle r) => SKRect.Create(r.X, r.Y, r.Width, r.Height);

    private static SKRectI ToSkiaI(Rectangle r) => SKRectI.Create(r.X, r.Y, r.Width, r.Height);

    /// <summary>A point in screen units as window pixels, through the same rectangle the GL renderer maps to.</summary>
    private static Vec2 ToPixels(Vec2 screen, in Letterbox box) => new(
        box.Viewport.X + (screen.X * box.Viewport.Width / Screen.Width),
        box.Viewport.Y + ((Screen.Height - screen.Y) * box.Viewport.Height / Screen.Height));

    /// <summary>A quad as placed in the window: its texture's copy, the matrix from texels to window pixels, the texels drawn and its clip.</summary>
    private readonly record struct Quad(Copy Copy, SKMatrix Matrix, SKRect Source, Rectangle Within);

    /// <summary>A texture's pixels as last copied: the picture over them, their memory, and the texels that hold paint (rows from the top).</summary>
    /// <remarks>
    /// <see cref="TurnedFrames"/> counts the frames this version was drawn turned in (in the last at
    /// <see cref="LastTurnedFrame"/>), until it has an <see cref="Outlined"/>; -1 once found not worth one.
    /// </remarks>
    private readonly record struct Copy(SKImage Image, IntPtr Pixels, int Version, Texture Texture, Rectangle Painted)
    {
        /// <summary>The longest run of rows, from the top, whose texels are all opaque.</summary>
        public (int Top, int Bottom) OpaqueRows { get; init; }

        public Outlined? Outlined { get; init; }

        /// <summary>The same pixels taken as opaque, to draw where every sample reads opaque texels.</summary>
        public SKImage? Opaque { get; init; }

        /// <summary>The premultiplied texel that every texel holds, red in the lowest byte; none when two differ.</summary>
        public uint? Uniform { get; init; }

        /// <summary>The tiles of a large picture that hold its paint, found again for each version; none for a small one.</summary>
        public PaintedTiles? Tiles { get; init; }

        public int TurnedFrames { get; init; }

        public long LastTurnedFrame { get; init; }

        public unsafe void Free()
        {
            if (Image is not null)
            {
                FreeOutline();
                Opaque?.Dispose();
                Image.Dispose();
                NativeMemory.Free((void*)Pixels);
            }
        }

        public void FreeOutline()
        {
            Outlined?.Path.Dispose();
            Outlined?.Shader.Dispose();
        }
    }

    /// <summary>The outline of a picture's paint in texels, its bounds, and the picture as a shader to fill it with.</summary>
    private sealed record Outlined(SKPath Path, SKRect Bounds, SKShader Shader);
}
