using System.Collections;
using Minigames.Numerals.Scripts.ChooseCandles;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts.DecorationObjectBehaviour;

/// <summary>
/// A ring of candles round the middle of its rectangle, as far out as its top edge: candle i at (i + 0.5) × 360 /
/// count degrees. They drop one after another from <see cref="_candleOffset"/> above their places, each lighting
/// its flame when it lands.
/// </summary>
public sealed class DecorationObjectSpawner : Component
{
    public Template? _candle;

    public double _candleOffset = 3;

    /// <summary>Authored with the spawner; no operation reads it.</summary>
    public int _currentTypeObject;

    private int _currentNumber;
    private double[] _candleAngles = [];

    public double[] CandleAngles => _candleAngles;

    /// <summary>Keeps the count and works out the candles' angles.</summary>
    public void Initialization(int objectCount)
    {
        _currentNumber = objectCount;
        _candleAngles = new double[System.Math.Max(0, objectCount)];
        for (var i = 0; i < _candleAngles.Length; i++)
        {
            _candleAngles[i] = (i + 0.5) * 360 / objectCount;
        }
    }

    /// <summary>Drops the candles onto the ring one by one, for the caller to run.</summary>
    public IEnumerator SpawnCandle()
    {
        var radius = TopLeftY() - System.Math.Abs(Transform.Position.Y);
        for (var i = 0; i < _currentNumber && i < _candleAngles.Length; i++)
        {
            var radians = _candleAngles[i] * Mathx.Deg2Rad;
            var place = Transform.Position.XY + (new Vec2(System.Math.Cos(radians), System.Math.Sin(radians)) * radius);
            var candle = _candle?.Instantiate(new Vec3(place.X, place.Y + _candleOffset, 0), 0, Object).GetComponent<CandleMovement>();
            if (candle is not null)
            {
                yield return candle.StartMovement(place);
            }
        }
    }

    /// <summary>Removes every candle.</summary>
    public void Clear()
    {
        foreach (var child in Object.Children)
        {
            child.Destroy();
        }
    }

    private double TopLeftY() => Transform is RectTransform rect ? rect.WorldBounds.YMax : Transform.Position.Y;
}
