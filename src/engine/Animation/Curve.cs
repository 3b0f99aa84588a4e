using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// A value over time through keyframes, joined by cubic Hermite segments that follow the keys' tangents. Before
/// the first and after the last key the curve holds, loops or ping-pongs as its wrap modes say. Evaluation
/// allocates nothing; keys are kept sorted by time.
/// </summary>
public sealed class Curve
{
    private readonly List<Keyframe> _keys = [];

    public Curve(params ReadOnlySpan<Keyframe> keys)
    {
        foreach (var k in keys)
        {
            Add(k);
        }
    }

    /// <summary>What the curve does before its first key.</summary>
    public WrapMode PreWrap { get; set; } = WrapMode.Once;

    /// <summary>What the curve does after its last key.</summary>
    public WrapMode PostWrap { get; set; } = WrapMode.Once;

    public IReadOnlyList<Keyframe> Keys => _keys;

    public double StartTime => _keys.Count > 0 ? _keys[0].Time : 0;

    public double EndTime => _keys.Count > 0 ? _keys[^1].Time : 0;

    /// <summary>A curve that holds one value.</summary>
    public static Curve Constant(double value) => new(new Keyframe(0, value));

    /// <summary>A straight line from (<paramref name="t0"/>, <paramref name="v0"/>) to (<paramref name="t1"/>, <paramref name="v1"/>).</summary>
    public static Curve Linear(double t0, double v0, double t1, double v1)
    {
        var slope = t1 > t0 ? (v1 - v0) / (t1 - t0) : 0;
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From one value to another, starting and stopping gently (flat tangents).</summary>
    public static Curve EaseInOut(double t0, double v0, double t1, double v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Through the given (time, value) points with smooth tangents, each the slope between its neighbours.</summary>
    public static Curve Smooth(params ReadOnlySpan<(double Time, double Value)> points)
    {
        var curve = new Curve();
        for (var i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(0, i - 1)];
            var after = points[Math.Min(points.Length - 1, i + 1)];
            var span = after.Time - before.Time;
            var slope = span > 0 ? (after.Value - before.Value) / span : 0;
            curve.Add(new Keyframe(points[i].Time, points[i].Value, slope, slope));
        }
        return curve;
    }

    /// <summary>Steps through the given (time, value) points, holding each until the next.</summary>
    public static Curve Stepped(params ReadOnlySpan<(double Time, double Value)> points)
    {
        var curve = new Curve();
        foreach (var (time, value) in points)
        {
            curve.Add(Keyframe.Step(time, value));
        }
        return curve;
    }

    /// <summary>Adds a key in time order; a key at the time of an existing one replaces it.</summary>
    public Curve Add(Keyframe key)
    {
        var i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > key.Time)
        {
            i--;
        }
        if (i > 0 && _keys[i - 1].Time == key.Time)
        {
            _keys[i - 1] = key;
        }
        else
        {
            _keys.Insert(i, key);
        }
        return this;
    }

    /// <summary>The value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public double Evaluate(double time)
    {
        var count = _keys.Count;
        if (count == 0)
        {
            return 0;
        }
        if (count == 1)
        {
            return _keys[0].Value;
        }
        time = Wrap(time);
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        if (time >= _keys[^1].Time)
        {
            return _keys[^1].Value;
        }
        var i = SegmentAt(time);
        return Segment(_keys[i], _keys[i + 1], time);
    }

    private double Wrap(double time)
    {
        var start = StartTime;
        var length = EndTime - start;
        if (length <= 0)
        {
            return time;
        }
        var mode = time < start ? PreWrap : time > EndTime ? PostWrap : WrapMode.Once;
        return mode switch
        {
            WrapMode.Loop => start + Mathx.Repeat(time - start, length),
            WrapMode.PingPong => start + Mathx.PingPong(time - start, length),
            _ => time,
        };
    }

    /// <summary>The index of the key that starts the segment holding <paramref name="time"/>, by binary search.</summary>
    private int SegmentAt(double time)
    {
        var lo = 0;
        var hi = _keys.Count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (_keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private static double Segment(in Keyframe a, in Keyframe b, double time)
    {
        if (double.IsInfinity(a.OutTangent) || double.IsInfinity(b.InTangent))
        {
            return a.Value;
        }
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2 * s3) - (3 * s2) + 1;
        var h10 = s3 - (2 * s2) + s;
        var h01 = (-2 * s3) + (3 * s2);
        var h11 = s3 - s2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }
}
