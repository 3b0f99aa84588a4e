using Pello.Engine;

namespace Minigames.Common;

public partial class DrawingCameraController
{
    /// <summary>
    /// The line brush: a stamp of the first brush, turned by a whole number of degrees at random, at the stroke's
    /// start when it begins a touch and at its end; between them a band as wide as that brush. Gives the pixels painted.
    /// </summary>
    private PixelArea LineBrush(Vec2 image)
    {
        var covered = PixelArea.Empty;
        if (_isFirstPoint)
        {
            covered = Cap(_firstPoint, image);
        }
        covered = covered.Union(Cap(_secondPoint, image));
        var from = new Vec2(_firstPoint.X * image.X, _firstPoint.Y * image.Y);
        var to = new Vec2(_secondPoint.X * image.X, _secondPoint.Y * image.Y);
        var d = to - from;
        if (d.LengthSquared == 0)
        {
            return covered;
        }
        var half = _brushMaterial[0].Width / 2.0;
        var o = new Vec2(d.Y, -d.X) * (half / d.Length);
        var target = _target!;
        Vec2 Pixel(Vec2 p) => new(p.X / image.X * target.Width, p.Y / image.Y * target.Height);
        return covered.Union(target.FillQuad(Pixel(from + o), Pixel(from - o), Pixel(to - o), Pixel(to + o), _color));
    }

    private PixelArea Cap(Vec2 at, Vec2 image)
    {
        var brush = _brushMaterial[0];
        var target = _target!;
        var size = new Vec2(brush.Width / image.X * target.Width, brush.Height / image.Y * target.Height);
        var degrees = Runtime.Current.Device.Random.Next(360);
        return target.StampTurned(brush, new Vec2(at.X * target.Width, at.Y * target.Height), size, degrees, _color);
    }
}
