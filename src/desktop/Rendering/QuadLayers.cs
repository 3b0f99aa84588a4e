using System;
using System.Collections.Generic;
using SkiaSharp;
using Texture = Pello.Engine.Texture;

namespace Pello.Desktop.Rendering;

/// <summary>
/// Large quads that stay put, kept already sampled at window pixels. A quad with upright edges drawn the same way
/// (its texture at the same version, under the same matrix, from the same texels) in a few frames is filtered once
/// into a layer of the window pixels it covers; from then on it is copied into place, a texel a pixel, a whole
/// number of pixels from where it was sampled, so it shows the same pixels for the cost of a copy. A still
/// backdrop behind an idling figure is drawn so. A layer goes once its quad draws otherwise or its texture is
/// freed, and layers hold at most <see cref="WindowsOfPixels"/> windows of pixels between them.
/// </summary>
internal sealed class QuadLayers : IDisposable
{
    /// <summary>Window pixels a quad covers below which filtering it again costs less than a layer holds.</summary>
    public const int MinPixels = 128 * 128;

    /// <summary>Frames a quad is drawn the same in before it is sampled into a layer: one dragged or scrolled may rest a frame or two.</summary>
    private const int FramesBeforeLayer = 3;

    /// <summary>Windows of pixels the layers may hold between them.</summary>
    private const int WindowsOfPixels = 4;

    private const int BytesPerPixel = 4;

    private static readonly SKSamplingOptions Filtered = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>Ways of drawing one texture remembered at once: a tile's picture may stand in several places.</summary>
    private const int PlacementsKept = 4;

    private readonly Dictionary<int, Placement[]> _placements = [];
    private readonly SKPaint _plain = new() { IsAntialias = false };
    private long _bytes;
    private long _uses;
    private long _frame;

    /// <summary>Bytes of pixels the layers hold.</summary>
    public long Bytes => _bytes;

    /// <summary>
    /// The layer of <paramref name="texture"/> (whose pixels <paramref name="image"/> holds) drawn from
    /// <paramref name="source"/> texels under <paramref name="matrix"/> into <paramref name="viewport"/> (the part of
    /// the window it may draw in); made when the quad has drawn so for a few frames; none while it moves, or when it is
    /// small, turned or over the budget of a few times <paramref name="screenPixels"/>. With <paramref name="under"/>, the
    /// colour the quad is drawn straight over, the layer holds it beneath the quad and can be copied unblended.
    /// </summary>
    public Layer? Find(Texture texture, SKImage image, in SKMatrix matrix, SKRect source, SKRectI viewport, long screenPixels, SKColor? under = null)
    {
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
        {
            return null;
        }
        var key = new Key(texture.Version, matrix, source, viewport, under);
        if (!_placements.TryGetValue(texture.Id, out var slots))
        {
            slots = new Placement[PlacementsKept];
            _placements[texture.Id] = slots;
        }
        _uses++;
        var oldest = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            ref var slot = ref slots[i];
            if (slot.Used != 0 && slot.Key == key)
            {
                slot.Used = _uses;
                if (slot.LastFrame != _frame)
                {
                    slot.LastFrame = _frame;
                    slot.Frames++;
                }
                return slot.Layer ??= slot.Frames >= FramesBeforeLayer ? Sample(image, matrix, source, viewport, screenPixels, under) : null;
            }
            if (slot.Used < slots[oldest].Used)
            {
                oldest = i;
            }
        }
        // Seen for the first time: filtered directly, and remembered in place of the placement least lately drawn.
        Free(ref slots[oldest]);
        slots[oldest] = new Placement { Key = key, Used = _uses, LastFrame = _frame, Frames = 1 };
        return null;
    }

    /// <summary>Layers sampled since the frame began.</summary>
    public int Sampled { get; private set; }

    /// <summary>A new frame begins: a quad drawn again in it has stayed put one frame longer.</summary>
    public void NextFrame()
    {
        _frame++;
        Sampled = 0;
    }

    /// <summary>Lets go of the layers of a texture that was freed.</summary>
    public void Forget(int textureId)
    {
        if (_placements.Remove(textureId, out var slots))
        {
            for (var i = 0; i < slots.Length; i++)
            {
                Free(ref slots[i]);
            }
        }
    }

    /// <summary>Lets go of every layer and every placement remembered: quads are filtered again until they have stayed put anew.</summary>
    public void Clear()
    {
        foreach (var slots in _placements.Values)
        {
            for (var i = 0; i < slots.Length; i++)
            {
                Free(ref slots[i]);
            }
        }
        _placements.Clear();
    }

    public void Dispose()
    {
        Clear();
        _plain.Dispose();
    }

    /// <summary>
    /// The quad's pixels within the viewport, filtered as the window filters them, over nothing; none when it covers
    /// too few pixels to be worth a layer or the layers hold their fill already.
    /// </summary>
    private Layer? Sample(SKImage image, in SKMatrix matrix, SKRect source, SKRectI viewport, long screenPixels, SKColor? under)
    {
        var covered = matrix.MapRect(source);
        var bounds = new SKRectI((int)Math.Floor(covered.Left), (int)Math.Floor(covered.Top), (int)Math.Ceiling(covered.Right), (int)Math.Ceiling(covered.Bottom));
        bounds.Intersect(viewport);
        var bytes = (long)bounds.Width * bounds.Height * BytesPerPixel;
        if ((long)bounds.Width * bounds.Height < MinPixels || _bytes + bytes > WindowsOfPixels * screenPixels * BytesPerPixel)
        {
            return null;
        }
        using var surface = SKSurface.Create(new SKImageInfo(bounds.Width, bounds.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"the vector library cannot make a layer of {bounds.Width} x {bounds.Height}");
        var canvas = surface.Canvas;
        canvas.Clear(under ?? SKColors.Transparent);
        // Moved by whole pixels only, so every pixel samples the texture where the window's pixel would.
        canvas.SetMatrix(SKMatrix.Concat(SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top), matrix));
        canvas.DrawImage(image, source, source, Filtered, _plain);
        _bytes += bytes;
        Sampled++;
        return new Layer(Opaque(surface) ?? surface.Snapshot(), bounds.Left, bounds.Top);
    }

    /// <summary>The surface's pixels as a picture known to be opaque, which is copied over what lies below unblended; none when a pixel lets some through.</summary>
    private static unsafe SKImage? Opaque(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        if (pixels is null || pixels.RowBytes != pixels.Width * BytesPerPixel)
        {
            return null;
        }
        // Alpha is the last byte of every pixel in either byte order the layers take.
        var texels = new ReadOnlySpan<uint>((void*)pixels.GetPixels(), pixels.Width * pixels.Height);
        if (texels.IndexOfAnyExceptInRange(0xff000000u, uint.MaxValue) >= 0)
        {
            return null;
        }
        return SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
    }

    private void Free(ref Placement placement)
    {
        if (placement.Layer is { } layer)
        {
            _bytes -= (long)layer.Image.Width * layer.Image.Height * BytesPerPixel;
            layer.Image.Dispose();
            placement.Layer = null;
        }
    }

    /// <summary>A quad's pixels at window pixels, drawn with its top left corner at (<see cref="Left"/>, <see cref="Top"/>).</summary>
    public sealed record Layer(SKImage Image, int Left, int Top);

    private readonly record struct Key(int Version, SKMatrix Matrix, SKRect Source, SKRectI Within, SKColor? Under);

    /// <summary>One way a texture was drawn: its key, its layer once made, and when it was last drawn so.</summary>
    private struct Placement
    {
        public Key Key;
        public Layer? Layer;
        public long Used;
        public long LastFrame;
        public int Frames;
    }
}
