using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>
/// Writes one of Pello's animations. Every part she turns, her whole-body rise and squash and every set of her face
/// and hands are keyed, the ones a motion leaves out at rest, so each animation sets her whole pose and none leaves
/// a limb where another put it. Turns are degrees counter-clockwise, rises file units; keys ease in and out of
/// every turning point, so overshoot and settle are written as keys.
/// </summary>
public sealed class PelloMotion
{
    /// <summary>Her parts that turn, as the drawing names them.</summary>
    public static readonly string[] Parts =
    [
        "head", "body", "leg_l", "leg_r", "foot_l", "foot_r", "arm_l", "arm_r",
        "forearm_l", "forearm_r", "hand_l", "hand_r", "puff_l", "puff_r",
    ];

    /// <summary>Her face and hand sets with their alternatives, the one at rest first.</summary>
    public static readonly (string Set, string[] Choices)[] Sets =
    [
        ("eyes", ["open", "closed", "happy", "sad"]),
        ("brows", ["calm", "sad"]),
        ("mouth", ["smile", "open", "sad", "oh"]),
        ("hand_l", ["rest", "open"]),
        ("hand_r", ["rest", "open"]),
    ];

    private const string RiseKey = "rise";
    private const string SquashKey = "squash";

    private readonly AnimationClip _clip;
    private readonly double _pixelsPerUnit;
    private readonly HashSet<string> _keyed = [];
    private readonly Dictionary<string, List<(double Time, string Choice)>> _choices = [];

    public PelloMotion(string name, double length, double pixelsPerUnit)
    {
        _clip = new AnimationClip(name) { Length = length };
        _pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Turns a part through the keys.</summary>
    public PelloMotion Turn(string part, params ReadOnlySpan<(double Time, double Degrees)> keys)
    {
        if (Array.IndexOf(Parts, part) < 0)
        {
            throw new ArgumentException($"Pello has no turning part {part}.", nameof(part));
        }
        _keyed.Add(part);
        return Key(part, ClipProperty.Turn, keys);
    }

    /// <summary>Lifts her whole figure off the ground, in file units.</summary>
    public PelloMotion Rise(params ReadOnlySpan<(double Time, double FileUnits)> keys)
    {
        var scaled = new (double, double)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            scaled[i] = (keys[i].Time, keys[i].FileUnits / _pixelsPerUnit);
        }
        _keyed.Add(RiseKey);
        return Key(string.Empty, ClipProperty.PositionY, scaled);
    }

    /// <summary>Squashes (below 1) or stretches (above 1) her from her feet; her width gives back half of it, so she keeps her bulk.</summary>
    public PelloMotion Squash(params ReadOnlySpan<(double Time, double Height)> keys)
    {
        var widths = new (double, double)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            widths[i] = (keys[i].Time, 1 + ((1 - keys[i].Height) / 2));
        }
        _keyed.Add(SquashKey);
        Key(string.Empty, ClipProperty.ScaleY, keys);
        return Key(string.Empty, ClipProperty.ScaleX, widths);
    }

    /// <summary>From <paramref name="time"/> on, these eyes, brows and mouth ("open", "sad", ...).</summary>
    public PelloMotion Face(double time, string eyes, string brows, string mouth) =>
        Show(time, "eyes", eyes).Show(time, "brows", brows).Show(time, "mouth", mouth);

    /// <summary>From <paramref name="time"/> on, these hands ("rest" or "open").</summary>
    public PelloMotion Hands(double time, string left, string right) => Show(time, "hand_l", left).Show(time, "hand_r", right);

    /// <summary>The animation, with all she was not given at rest.</summary>
    public AnimationClip Build()
    {
        foreach (var part in Parts)
        {
            if (!_keyed.Contains(part))
            {
                _clip.Animate(part, ClipProperty.Turn, Curve.Constant(0));
            }
        }
        if (!_keyed.Contains(RiseKey))
        {
            Rise((0, 0));
        }
        if (!_keyed.Contains(SquashKey))
        {
            Squash((0, 1));
        }
        foreach (var (set, choices) in Sets)
        {
            var keys = _choices.GetValueOrDefault(set) ?? [(0, choices[0])];
            if (keys[0].Time > 0)
            {
                keys.Insert(0, (0, choices[0]));
            }
            foreach (var choice in choices)
            {
                var steps = new (double, bool)[keys.Count];
                for (var i = 0; i < keys.Count; i++)
                {
                    steps[i] = (keys[i].Time, keys[i].Choice == choice);
                }
                _clip.AnimateActive(set + "_" + choice, steps);
            }
        }
        return _clip;
    }

    /// <summary>
    /// Keys eased where the motion turns back or holds (a flat tangent) and flowing where it passes through (the
    /// slope between its neighbours).
    /// </summary>
    private static Curve Eased(ReadOnlySpan<(double Time, double Value)> points)
    {
        var curve = new Curve();
        for (var i = 0; i < points.Length; i++)
        {
            var slope = 0.0;
            if (i > 0 && i < points.Length - 1)
            {
                var (before, after) = (points[i - 1], points[i + 1]);
                var rising = points[i].Value - before.Value;
                var goingOn = after.Value - points[i].Value;
                slope = rising * goingOn > 0 ? (after.Value - before.Value) / (after.Time - before.Time) : 0;
            }
            curve.Add(new Keyframe(points[i].Time, points[i].Value, slope, slope));
        }
        return curve;
    }

    private PelloMotion Key(string path, ClipProperty property, ReadOnlySpan<(double Time, double Value)> keys)
    {
        _clip.Animate(path, property, Eased(keys));
        return this;
    }

    private PelloMotion Show(double time, string set, string choice)
    {
        if (Array.FindIndex(Sets, s => s.Set == set && Array.IndexOf(s.Choices, choice) >= 0) < 0)
        {
            throw new ArgumentException($"Pello's {set} have no choice {choice}.", nameof(choice));
        }
        if (!_choices.TryGetValue(set, out var keys))
        {
            keys = [];
            _choices[set] = keys;
        }
        keys.Add((time, choice));
        return this;
    }
}
