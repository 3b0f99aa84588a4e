using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts.ChooseCandles;

/// <summary>
/// A ring of candles round the middle of its rectangle, as far out as its top edge: the first at
/// 360 / count + <see cref="_angleOffset"/> degrees, each next one that much further round.
/// </summary>
public sealed class CandleObjectSpawner : Component
{
    public Template? _candle;

    /// <summary>Degrees added to every step round the ring.</summary>
    public int _angleOffset;

    /// <summary>Makes the ring of <paramref name="objectCount"/>; the finish callback is not kept.</summary>
    public void Initialization(int objectCount, Action? finishAction)
    {
        _ = finishAction;
        Spawn(objectCount);
    }

    public void Spawn(int dotCount)
    {
        if (_candle is null || dotCount <= 0)
        {
            return;
        }
        var radius = TopLeftY() - Math.Abs(Transform.Position.Y);
        var angle = 0.0;
        for (var i = 0; i < dotCount; i++)
        {
            angle += (360.0 / dotCount) + _angleOffset;
            var radians = angle * Mathx.Deg2Rad;
            var at = Transform.Position.XY + (new Vec2(Math.Cos(radians), Math.Sin(radians)) * radius);
            _candle.Instantiate(new Vec3(at, 0), 0, Object);
        }
    }

    /// <summary>The y of the rectangle's top-left corner in the world; the object's own y without a rectangle.</summary>
    private double TopLeftY() => Transform is RectTransform rect ? rect.WorldBounds.YMax : Transform.Position.Y;
}
