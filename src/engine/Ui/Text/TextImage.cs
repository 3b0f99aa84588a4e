using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Pello.Engine.Ui;

/// <summary>
/// A text rasterised for the pixels it covers on the real screen, kept until its request, its box or the pixel
/// scale changes. The picture covers only the lines' ink, not the whole box, and sits at the upper left of its
/// texture, which is drawn into again while the picture fits it: a text that changes allocates only when it
/// outgrows its texture, and a texture it lets go serves the next text that needs one. A text that rescales keeps
/// the pictures of the last few size steps it left, so coming back to one of them shows it again undrawn.
/// </summary>
internal sealed class TextImage : IDisposable
{
    /// <summary>Extra pixels round the ink, for overhanging glyphs and the soft edge.</summary>
    private const int Margin = 2;

    /// <summary>Pixel scales closer than this count as one, so a tiny drift does not rasterise again.</summary>
    private const double ScaleTolerance = 1.0 / 64;

    /// <summary>The smallest share of its picture's scale a text may shrink to before it is rasterised again: a quarter octave.</summary>
    private static readonly double ShrinkKept = Math.Pow(2, -1.0 / ArtSystem.BucketsPerOctave);

    /// <summary>Bounds of the pixels a text unit may cover, so a degenerate scale cannot ask for an absurd picture.</summary>
    private const double MinPixels = 0.05;
    private const double MaxPixels = 4096;

    /// <summary>A held texture is drawn into again while the picture covers at least this inverse share of it.</summary>
    private const int MaxUnusedShare = 4;

    /// <summary>How much each side grows from one quarter octave to the next.</summary>
    private static readonly double BucketGrowth = Math.Pow(2, 1.0 / ArtSystem.BucketsPerOctave);

    /// <summary>
    /// Pictures of other size steps kept besides the one shown: a tile that scales as its list scrolls passes
    /// through three steps and back again, over and over.
    /// </summary>
    private const int KeptSizes = 2;

    private static TextLayout? _layout;
    private static readonly List<(int Link, SKRect Box)> PixelLinkBoxes = [];
    private readonly List<string> _linkIds = [];
    private readonly List<TextPicture> _kept = [];
    private TextRequest _request;
    private Vec2 _box;
    private bool _valid;
    private TextPicture _picture = new();

    /// <summary>The picture, none for a text that shows nothing.</summary>
    public Texture? Texture => _picture.Canvas?.Texture;

    /// <summary>Width and height in pixels of the picture, at the upper left of <see cref="Texture"/>.</summary>
    public (int Width, int Height) PixelSize => _picture.PixelSize;

    /// <summary>The part of <see cref="Texture"/> the picture covers (v down), from its upper left corner.</summary>
    public (float U0, float V0, float U1, float V1) Uv => _picture.Uv;

    /// <summary>Where the picture goes, in the text's units, relative to the box's lower left.</summary>
    public Rect Area => _picture.Area;

    /// <summary>The size used, after best fit.</summary>
    public double FittedSize => _picture.FittedSize;

    /// <summary>The identifiers of the links of the text drawn last, in order.</summary>
    public IReadOnlyList<string> LinkIds => _linkIds;

    /// <summary>The link whose characters cover <paramref name="point"/> (in the text's units from the box's lower left), or -1.</summary>
    public int LinkAt(Vec2 point)
    {
        foreach (var (link, area) in _picture.LinkAreas)
        {
            if (area.Contains(point))
            {
                return link;
            }
        }
        return -1;
    }

    /// <summary>
    /// Makes the picture again when anything that shapes it changed; gives whether it did. A text first drawn, or
    /// changed, is rasterised at its exact scale. One that only grows or shrinks on the screen (a tile that scales as
    /// its list scrolls) keeps its picture while that is at most a quarter octave too large, and is otherwise made
    /// at the next quarter octave up, so a scale that moves every frame rasterises once a step, not once a frame;
    /// when many texts cross a step in one frame, they take turns over the next frames (<see cref="TextRescaleBudget"/>).
    /// A step it has a kept picture of shows that picture, as drawn before, in its turn.
    /// </summary>
    public bool Update(in TextRequest request, Vec2 box, double pixels)
    {
        pixels = Math.Clamp(pixels, MinPixels, MaxPixels);
        var sameText = _valid && request == _request && box == _box;
        if (sameText && pixels < _picture.Pixels + ScaleTolerance && pixels > _picture.Pixels * ShrinkKept)
        {
            return false;
        }
        if (sameText)
        {
            // A kept picture takes its turn as a drawing would, so a text shows the same sizes on the same frames
            // whether it draws them or finds them kept.
            if (!TextRescaleBudget.TryTake())
            {
                return false;
            }
            pixels = StepAbove(pixels);
            if (ShowKept(pixels))
            {
                return true;
            }
            KeepShown(pixels);
        }
        else
        {
            ForgetKept();
        }
        _request = request;
        _box = box;
        _valid = true;
        Rasterise(request, box, pixels, rescaled: sameText);
        return true;
    }

    /// <summary>Width and height the text needs at its own size, without wrapping or best fit, in its units.</summary>
    public static Vec2 Measure(in TextRequest request, double width)
    {
        var layout = Layout;
        var plain = request with { BestFit = false, ClipLines = false };
        layout.Arrange(plain, new Vec2(width, 0), 1);
        return layout.Extent;
    }

    public void Dispose()
    {
        Release();
        ForgetKept();
        _valid = false;
        _linkIds.Clear();
        _picture.LinkAreas.Clear();
    }

    private static TextLayout Layout => _layout ??= new TextLayout();

    /// <summary>The quarter octave at or above <paramref name="pixels"/>, where a rescaled text is drawn.</summary>
    private static double StepAbove(double pixels) =>
        Math.Min(MaxPixels, Math.Pow(2, Math.Ceiling((Math.Log2(pixels) * ArtSystem.BucketsPerOctave) - 1e-9) / ArtSystem.BucketsPerOctave));

    /// <summary>Swaps in the kept picture drawn at <paramref name="pixels"/>, keeping the shown one in its place; false when there is none.</summary>
    private bool ShowKept(double pixels)
    {
        for (var i = 0; i < _kept.Count; i++)
        {
            if (_kept[i].Pixels == pixels && _kept[i].Canvas is { Texture.IsDisposed: false })
            {
                (_kept[i], _picture) = (_picture, _kept[i]);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Keeps the shown picture before one at <paramref name="pixels"/> is drawn. When enough are kept already, the
    /// one farthest from <paramref name="pixels"/> makes room, and its texture is drawn into next, if it fits.
    /// </summary>
    private void KeepShown(double pixels)
    {
        if (_picture.Canvas is null)
        {
            return;
        }
        if (_kept.Count < KeptSizes)
        {
            _kept.Add(_picture);
            _picture = new TextPicture();
            return;
        }
        var farthest = 0;
        for (var i = 1; i < _kept.Count; i++)
        {
            if (Math.Abs(Math.Log2(_kept[i].Pixels / pixels)) > Math.Abs(Math.Log2(_kept[farthest].Pixels / pixels)))
            {
                farthest = i;
            }
        }
        (_kept[farthest], _picture) = (_picture, _kept[farthest]);
    }

    /// <summary>Gives the textures of the kept pictures back for other texts: they show a text no longer asked for.</summary>
    private void ForgetKept()
    {
        foreach (var kept in _kept)
        {
            if (kept.Canvas is { } canvas)
            {
                TextTextures.Give(canvas);
            }
        }
        _kept.Clear();
    }

    private void Rasterise(in TextRequest request, Vec2 box, double pixels, bool rescaled)
    {
        var layout = Layout;
        layout.Arrange(request, box, pixels);
        _picture.Pixels = pixels;
        _picture.FittedSize = layout.FittedSize;
        KeepLinks(layout, request.Content, box, pixels);
        var pad = Margin + (int)Math.Ceiling(request.OutlineWidth * pixels);
        var ink = layout.Ink;
        if (request.Content.Length == 0 || ink.Width <= 0)
        {
            Release();
            return;
        }
        var left = (int)Math.Floor(ink.Left) - pad;
        var top = (int)Math.Floor(ink.Top) - pad;
        var width = (int)Math.Ceiling(ink.Right) + pad - left;
        var height = (int)Math.Ceiling(ink.Bottom) + pad - top;
        var target = Room(width, height, rescaled);
        var texture = target.Texture;
        Paint(target, layout, request, pixels, left, top);
        _picture.PixelSize = (width, height);
        _picture.Uv = (0f, 0f, (float)width / texture.Width, (float)height / texture.Height);
        // Pixels run down from the box's top; the text's units run up from its bottom.
        var boxHeight = box.Y * pixels;
        _picture.Area = new Rect(left / pixels, (boxHeight - (top + height)) / pixels, width / pixels, height / pixels);
    }

    /// <summary>
    /// A texture with room for a picture of <paramref name="width"/> x <paramref name="height"/> at its upper left:
    /// the one held while the picture fits and covers enough of it, else a new one. A new one keeps the sides of
    /// the old where they are larger, so a text whose width wobbles as it changes (a clock) settles on one texture;
    /// one made as the text grows on the screen has room for the next quarter octave as well.
    /// </summary>
    private TextCanvas Room(int width, int height, bool rescaled)
    {
        if (_picture.Canvas is { } held && Fits(held.Texture, width, height))
        {
            return held;
        }
        var (w, h) = rescaled ? ((int)Math.Ceiling(width * BucketGrowth), (int)Math.Ceiling(height * BucketGrowth)) : (width, height);
        if (_picture.Canvas?.Texture is { } old && (long)w * h * MaxUnusedShare >= (long)old.Width * old.Height)
        {
            (w, h) = (Math.Max(w, old.Width), Math.Max(h, old.Height));
        }
        var next = TextTextures.Take(w, h, MaxUnusedShare) ?? new TextCanvas(w, h);
        Release();
        _picture.Canvas = next;
        return next;
    }

    private static bool Fits(Texture texture, int width, int height) =>
        !texture.IsDisposed && width <= texture.Width && height <= texture.Height
        && (long)width * height * MaxUnusedShare >= (long)texture.Width * texture.Height;

    /// <summary>Gives the texture held, if any, back for other texts.</summary>
    private void Release()
    {
        if (_picture.Canvas is { } held)
        {
            TextTextures.Give(held);
        }
        _picture.Canvas = null;
    }

    /// <summary>Draws the arranged text at the upper left of <paramref name="target"/>, clearing the rest.</summary>
    private static void Paint(TextCanvas target, TextLayout layout, in TextRequest request, double pixels, int left, int top)
    {
        var canvas = target.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-left, -top);
        layout.Paint(canvas, request, pixels);
        canvas.Flush();
        target.Texture.MarkChanged();
    }

    /// <summary>Keeps the links' identifiers and the areas their characters cover, for hits between drawings.</summary>
    private void KeepLinks(TextLayout layout, string content, Vec2 box, double pixels)
    {
        _linkIds.Clear();
        var linkAreas = _picture.LinkAreas;
        linkAreas.Clear();
        foreach (var source in layout.Links)
        {
            _linkIds.Add(content.Substring(source.Start, source.Length));
        }
        PixelLinkBoxes.Clear();
        layout.CollectLinkBoxes(PixelLinkBoxes);
        var boxHeight = box.Y * pixels;
        foreach (var (link, r) in PixelLinkBoxes)
        {
            linkAreas.Add((link, new Rect(r.Left / pixels, (boxHeight - r.Bottom) / pixels, r.Width / pixels, r.Height / pixels)));
        }
    }
}
