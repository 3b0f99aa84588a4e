using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Pello.Engine;

/// <summary>
/// Draws a frame's draw list into a texture on the CPU, as the window would show it: for screenshots without a
/// display, for tests that look at a screen, and for the benchmark's reference picture.
/// </summary>
public static class SoftwareRenderer
{
    /// <summary>Renders <paramref name="list"/> at <paramref name="width"/> x <paramref name="height"/> pixels (the screen's aspect is kept by scaling to the width).</summary>
    public static Texture Render(DrawList list, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(ToSkia(list.ClearColor));
        var scale = width / Screen.Width;
        var images = new Dictionary<Texture, SKImage>();
        // Quad edges are not smoothed, as on the graphics card: smoothed edges would leave seams between the
        // pieces of a sliced picture. Art carries its own soft edges.
        using var paint = new SKPaint { IsAntialias = false };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        try
        {
            foreach (ref readonly var item in list.Items)
            {
                if (!images.TryGetValue(item.Texture, out var image))
                {
                    image = TextureFiles.ToImage(item.Texture);
                    images[item.Texture] = image;
                }
                canvas.Save();
                if (item.Clip >= 0)
                {
                    var c = list.Clips[item.Clip];
                    canvas.ClipRect(SKRect.Create((float)(c.X * scale), (float)((Screen.Height - c.YMax) * scale), (float)(c.Width * scale), (float)(c.Height * scale)));
                }
                DrawQuad(canvas, image, item, scale, paint, sampling);
                canvas.Restore();
            }
        }
        finally
        {
            foreach (var image in images.Values)
            {
                image.Dispose();
            }
        }
        using var snapshot = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(snapshot);
        return TextureFiles.FromBitmap(bitmap, "frame");
    }

    private static void DrawQuad(SKCanvas canvas, SKImage image, in DrawItem item, double scale, SKPaint paint, SKSamplingOptions sampling)
    {
        // Texture pixels of the region's corners, and where on the output they land.
        var sx0 = item.U0 * image.Width;
        var sx1 = item.U1 * image.Width;
        var sy0 = item.V0 * image.Height;
        var sy1 = item.V1 * image.Height;
        if (Math.Abs(sx1 - sx0) < 1e-6 || Math.Abs(sy1 - sy0) < 1e-6)
        {
            return;
        }
        var topLeft = ToPixels(item.P3, scale);
        var topRight = ToPixels(item.P2, scale);
        var bottomLeft = ToPixels(item.P0, scale);
        var ex = (topRight - topLeft) / (sx1 - sx0);
        var ey = (bottomLeft - topLeft) / (sy1 - sy0);
        var t = topLeft - (ex * sx0) - (ey * sy0);
        var matrix = new SKMatrix((float)ex.X, (float)ey.X, (float)t.X, (float)ex.Y, (float)ey.Y, (float)t.Y, 0, 0, 1);
        canvas.SetMatrix(canvas.TotalMatrix.PreConcat(matrix));
        var tint = item.Tint;
        paint.ColorFilter = tint == Color.White ? null : SKColorFilter.CreateColorMatrix(
        [
            tint.R, 0, 0, 0, 0,
            0, tint.G, 0, 0, 0,
            0, 0, tint.B, 0, 0,
            0, 0, 0, tint.A, 0,
        ]);
        var src = SKRect.Create((float)Math.Min(sx0, sx1), (float)Math.Min(sy0, sy1), (float)Math.Abs(sx1 - sx0), (float)Math.Abs(sy1 - sy0));
        canvas.DrawImage(image, src, src, sampling, paint);
        paint.ColorFilter?.Dispose();
        paint.ColorFilter = null;
    }

    private static Vec2 ToPixels(Vec2 screen, double scale) => new(screen.X * scale, (Screen.Height - screen.Y) * scale);

    private static SKColor ToSkia(Color c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
}
