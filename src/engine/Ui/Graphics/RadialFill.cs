using System;

namespace Pello.Engine.Ui;

/// <summary>
/// The part of a picture swept by a radial fill, cut into a texture of its own with a soft edge. The cut is kept
/// and made again only when the amount, the direction or the picture changes.
/// </summary>
internal sealed class RadialFill : IDisposable
{
    /// <summary>Size of the cut when there is no sprite: enough for a smooth edge on a plain disc or square.</summary>
    private const int PlainSize = 128;

    private Texture? _texture;
    private Sprite? _sprite;
    private double _amount = -1;
    private FillOrigin _origin;
    private bool _clockwise;

    public Texture Cut(Sprite? sprite, double amount, FillOrigin origin, bool clockwise)
    {
        if (_texture is not null && !_texture.IsDisposed && sprite == _sprite && amount == _amount && origin == _origin && clockwise == _clockwise)
        {
            return _texture;
        }
        var width = sprite is null ? PlainSize : Math.Max(1, (int)sprite.Region.Width);
        var height = sprite is null ? PlainSize : Math.Max(1, (int)sprite.Region.Height);
        if (_texture is null || _texture.IsDisposed || _texture.Width != width || _texture.Height != height)
        {
            _texture?.Dispose();
            _texture = new Texture(width, height, "radial-fill", readable: true);
        }
        _sprite = sprite;
        _amount = amount;
        _origin = origin;
        _clockwise = clockwise;
        Paint(_texture, sprite, amount, origin, clockwise);
        _texture.MarkChanged();
        return _texture;
    }

    public void Dispose()
    {
        _texture?.Dispose();
        _texture = null;
    }

    private static void Paint(Texture target, Sprite? sprite, double amount, FillOrigin origin, bool clockwise)
    {
        var w = target.Width;
        var h = target.Height;
        var sweep = amount * 2 * Math.PI;
        var start = StartAngle(origin);
        var pixels = target.Pixels;
        var source = sprite?.Texture.Pixels;
        var sourceWidth = sprite?.Texture.Width ?? 0;
        var sourceTop = sprite is null ? 0 : sprite.Texture.Height - (int)(sprite.Region.Y + sprite.Region.Height);
        var sourceLeft = sprite is null ? 0 : (int)sprite.Region.X;
        for (var row = 0; row < h; row++)
        {
            // Rows run from the top; angles are measured with y up.
            var dy = (h - 1 - row) + 0.5 - (h / 2.0);
            for (var col = 0; col < w; col++)
            {
                var dx = col + 0.5 - (w / 2.0);
                var coverage = Coverage(dx, dy, start, sweep, clockwise);
                var i = ((row * w) + col) * 4;
                if (source is null)
                {
                    var a = (byte)Math.Round(coverage * 255);
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = a;
                    continue;
                }
                var s = (((sourceTop + row) * sourceWidth) + sourceLeft + col) * 4;
                for (var c = 0; c < 4; c++)
                {
                    pixels[i + c] = (byte)Math.Round(source[s + c] * coverage);
                }
            }
        }
    }

    /// <summary>How much of the pixel at (dx, dy) from the centre lies inside the sweep, softened over a pixel at both edges.</summary>
    private static double Coverage(double dx, double dy, double start, double sweep, bool clockwise)
    {
        var radius = Math.Sqrt((dx * dx) + (dy * dy));
        if (radius < 0.5)
        {
            return 1;
        }
        var angle = Math.Atan2(dy, dx);
        var turned = clockwise ? start - angle : angle - start;
        turned %= 2 * Math.PI;
        if (turned < 0)
        {
            turned += 2 * Math.PI;
        }
        // Arc lengths in pixels to the edges of the sweep soften both edges over about a pixel.
        var toEnd = Math.Clamp(((sweep - turned) * radius) + 0.5, 0, 1);
        var afterStart = turned * radius;
        var beforeStart = ((2 * Math.PI) - turned) * radius;
        return afterStart < beforeStart
            ? Math.Min(toEnd, Math.Clamp(afterStart + 0.5, 0, 1))
            : Math.Max(toEnd, Math.Clamp(0.5 - beforeStart, 0, 1));
    }

    private static double StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0,
        FillOrigin.Top => Math.PI / 2,
        FillOrigin.Left => Math.PI,
        _ => -Math.PI / 2,
    };
}
