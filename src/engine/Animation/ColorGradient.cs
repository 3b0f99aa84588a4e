using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>Colours over a share from 0 to 1, blended linearly between keys and held beyond the ends.</summary>
public sealed class ColorGradient
{
    private readonly List<(double At, Color Color)> _keys = [];

    public ColorGradient(params ReadOnlySpan<(double At, Color Color)> keys)
    {
        foreach (var (at, color) in keys)
        {
            Add(at, color);
        }
    }

    /// <summary>From one colour at 0 to another at 1.</summary>
    public static ColorGradient Between(Color start, Color end) => new((0, start), (1, end));

    public IReadOnlyList<(double At, Color Color)> Keys => _keys;

    public ColorGradient Add(double at, Color color)
    {
        var i = _keys.Count;
        while (i > 0 && _keys[i - 1].At > at)
        {
            i--;
        }
        _keys.Insert(i, (at, color));
        return this;
    }

    /// <summary>The colour at share <paramref name="at"/>; white for a gradient without keys.</summary>
    public Color Evaluate(double at)
    {
        if (_keys.Count == 0)
        {
            return Color.White;
        }
        if (at <= _keys[0].At)
        {
            return _keys[0].Color;
        }
        for (var i = 1; i < _keys.Count; i++)
        {
            if (at <= _keys[i].At)
            {
                var (a0, c0) = _keys[i - 1];
                var (a1, c1) = _keys[i];
                return Color.Lerp(c0, c1, Mathx.InverseLerp(a0, a1, at));
            }
        }
        return _keys[^1].Color;
    }
}
