using System;
using System.Runtime.InteropServices;
using System.Threading;
using System.Threading.Tasks;
using SkiaSharp;
using Svg.Skia;

namespace Pello.Engine;

/// <summary>
/// Turns art parts into pictures and pictures into textures, on any thread. Reading SVG is serialised, since
/// the reader keeps shared state; drawing a finished picture is not.
/// </summary>
internal static class ArtRasteriser
{
    /// <summary>No texture side grows past this; a larger request is drawn at the scale that fits.</summary>
    public const int MaxSide = 8192;

    /// <summary>File units added around a rig layer's bounds, so its soft edge is never cut.</summary>
    private const double LayerMargin = 1;

    /// <summary>Slack when rounding a box to pixels, so 1600 x 0.85375 gives 1366 pixels and not 1367.</summary>
    private const double PixelSlack = 1e-6;

    /// <summary>Rasters larger than this many pixels are drawn in bands on several threads at once.</summary>
    private const int BandPixels = 512 * 1024;

    private const int MaxBands = 4;

    private static readonly Lock ReadGate = new();

    /// <summary>A part's vector picture and the box of file units it covers; the picture starts at <see cref="View"/>'s corner.</summary>
    public sealed class Picture(SKPicture recording, Rect bounds, Rect view) : IDisposable
    {
        public SKPicture Recording { get; } = recording;

        public Rect Bounds { get; } = bounds;

        public Rect View { get; } = view;

        public void Dispose() => Recording.Dispose();
    }

    /// <summary>Reads and draws <paramref name="part"/> at <paramref name="scale"/> texture pixels per file unit.</summary>
    public static ArtRaster Rasterise(ArtPart part, double scale)
    {
        using var picture = Record(part);
        return Draw(picture, scale, part.ToString());
    }

    /// <summary>Records the part's picture; its bounds are its box, or for a rig layer the tight bounds of what it draws.</summary>
    public static Picture Record(ArtPart part)
    {
        if (part.Unclipped is { } whole)
        {
            using var unclipped = Record(whole);
            return Clip(unclipped, part.Clip!);
        }
        var compiled = SvgCompiler.Compile(part);
        var view = compiled.View;
        SKPicture recording;
        lock (ReadGate)
        {
            using var svg = new SKSvg();
            using var reader = compiled.Root.CreateReader();
            var source = svg.Load(reader) ?? throw new InvalidOperationException($"Art {part} could not be drawn.");
            // Played back through a recorder with a bounding hierarchy, the picture's cull shrinks to what it draws.
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create((float)view.Width, (float)view.Height), true);
            source.Playback(canvas);
            recording = recorder.EndRecording();
        }
        return new Picture(recording, part.Box ?? DrawnBounds(recording, view), view);
    }

    /// <summary>
    /// A picture that plays <paramref name="picture"/> back through <paramref name="clip"/>'s outline, covering the
    /// clip's box; cheap, since the drawing is not read again. <paramref name="picture"/> stays the caller's.
    /// </summary>
    public static Picture Clip(Picture picture, ArtClip clip)
    {
        using var outline = SKPath.ParseSvgPathData(clip.Outline) ?? throw new InvalidOperationException("A clip's outline is not SVG path data.");
        var view = picture.View;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create((float)view.Width, (float)view.Height));
        // The recording starts at the view's corner; the outline is in file units.
        canvas.Translate((float)-view.X, (float)-view.Y);
        canvas.ClipPath(outline, SKClipOperation.Intersect, antialias: true);
        canvas.Translate((float)view.X, (float)view.Y);
        canvas.DrawPicture(picture.Recording);
        return new Picture(recorder.EndRecording(), clip.Box, view);
    }

    /// <summary>Draws a recorded picture into a new texture covering its bounds, rounded out to whole pixels.</summary>
    public static ArtRaster Draw(Picture picture, double scale, string name)
    {
        var b = picture.Bounds;
        scale = Fit(b, scale);
        var x0 = Math.Floor((b.X * scale) + PixelSlack);
        var y0 = Math.Floor((b.Y * scale) + PixelSlack);
        var width = Math.Max(1, (int)(Math.Ceiling((b.XMax * scale) - PixelSlack) - x0));
        var height = Math.Max(1, (int)(Math.Ceiling((b.YMax * scale) - PixelSlack) - y0));
        var texture = new Texture(width, height, name);
        var origin = new Vec2(x0 / scale, y0 / scale);
        // The surfaces draw straight into the texture's own memory, pinned while they do.
        var pin = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            var pixels = pin.AddrOfPinnedObject();
            var bands = Math.Clamp(width * height / BandPixels, 1, MaxBands);
            if (bands == 1)
            {
                DrawBand(picture, scale, origin, pixels, width, 0, height);
            }
            else
            {
                var rows = (height + bands - 1) / bands;
                Parallel.For(0, bands, b => DrawBand(picture, scale, origin, pixels, width, b * rows, Math.Min(rows, height - (b * rows))));
            }
        }
        finally
        {
            pin.Free();
        }
        return new ArtRaster(texture, new Rect(x0 / scale, y0 / scale, width / scale, height / scale));
    }

    /// <summary>Draws rows <paramref name="top"/> to <paramref name="top"/> + <paramref name="rows"/> of a texture whose pixel (0, 0) shows file point <paramref name="origin"/>.</summary>
    private static void DrawBand(Picture picture, double scale, Vec2 origin, IntPtr pixels, int width, int top, int rows)
    {
        if (rows <= 0)
        {
            return;
        }
        var info = new SKImageInfo(width, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, pixels + (top * width * 4), width * 4)
            ?? throw new InvalidOperationException($"No surface of {width} x {rows}.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(0, -top);
        canvas.Scale((float)scale);
        canvas.Translate((float)(picture.View.X - origin.X), (float)(picture.View.Y - origin.Y));
        canvas.DrawPicture(picture.Recording);
        canvas.Flush();
    }

    /// <summary>Makes the reader and drawer ready on this thread's process, so the first real drawing is not the slow one.</summary>
    public static void WarmUp()
    {
        var art = VectorArt.Parse(WarmUpSvg, "warm-up");
        if (art is not null)
        {
            Rasterise(art.Whole, 1).Texture.Dispose();
        }
    }

    private static double Fit(Rect bounds, double scale)
    {
        var side = Math.Max(bounds.Width, bounds.Height) * scale;
        return side > MaxSide ? scale * (MaxSide - 1) / side : scale;
    }

    private static Rect DrawnBounds(SKPicture recording, Rect view)
    {
        var cull = recording.CullRect;
        if (cull.IsEmpty)
        {
            return new Rect(view.X, view.Y, 1, 1);
        }
        var drawn = new Rect(cull.Left + view.X - LayerMargin, cull.Top + view.Y - LayerMargin, cull.Width + (2 * LayerMargin), cull.Height + (2 * LayerMargin));
        var inside = drawn.Intersect(view);
        return inside.Width > 0 && inside.Height > 0 ? inside : new Rect(view.X, view.Y, 1, 1);
    }

    private const string WarmUpSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16" viewBox="0 0 16 16" stroke-linecap="round">
          <defs><path id="s" d="M2 2 C8 0 14 6 14 14 L2 14Z"/><clipPath id="c"><use href="#s"/></clipPath></defs>
          <use href="#s" fill="#1FAAA7"/>
          <g clip-path="url(#c)"><ellipse cx="6" cy="6" rx="4" ry="3" fill="#5FD0C3" transform="rotate(-30 6 6)"/></g>
          <path d="M3 12 Q8 9 13 12" fill="none" stroke="#14868E" stroke-width="2" opacity=".5"/>
        </svg>
        """;
}
