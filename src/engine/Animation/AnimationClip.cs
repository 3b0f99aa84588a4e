using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Keyframed animation of an object and its parts: placement, tint, sprite and active tracks by path, and
/// events at times. A clip is an asset: many players may share it, each binding the paths to its own object.
/// Its <see cref="Length"/> is the last key or event unless set.
/// <code>
/// new AnimationClip("fly_in") { WrapMode = WrapMode.Once }
///     .Animate("", ClipProperty.PositionX, Curve.EaseInOut(0, 1500, 1.2, 0))
///     .AddEvent&lt;Squad&gt;(1.2, static s => s.Arrived());
/// </code>
/// </summary>
public sealed class AnimationClip(string name)
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private double? _length;

    public string Name { get; } = name;

    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    public bool IsLooping => WrapMode != WrapMode.Once;

    /// <summary>Seconds of one pass: as set, else the time of the last key or event.</summary>
    public double Length
    {
        get => _length ?? KeyedLength();
        set => _length = Math.Max(0, value);
    }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Drives <paramref name="property"/> of the part at <paramref name="path"/> by <paramref name="curve"/>.</summary>
    public AnimationClip Animate(string path, ClipProperty property, Curve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (property == ClipProperty.Sprite)
        {
            throw new ArgumentException("Sprites are swapped with AnimateSprite.", nameof(property));
        }
        _tracks.Add(new ClipTrack(path, property, curve, null));
        return this;
    }

    /// <summary>Swaps the part's sprite at the key times.</summary>
    public AnimationClip AnimateSprite(string path, params ReadOnlySpan<(double Time, Sprite? Sprite)> keys)
    {
        var list = new List<(double Time, Sprite? Sprite)>(keys.ToArray());
        list.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        _tracks.Add(new ClipTrack(path, ClipProperty.Sprite, null, list));
        return this;
    }

    /// <summary>Switches the part on or off at the key times, holding each state until the next key.</summary>
    public AnimationClip AnimateActive(string path, params ReadOnlySpan<(double Time, bool Active)> keys)
    {
        var curve = new Curve();
        foreach (var (time, active) in keys)
        {
            curve.Add(Keyframe.Step(time, active ? 1 : 0));
        }
        _tracks.Add(new ClipTrack(path, ClipProperty.Active, curve, null));
        return this;
    }

    /// <summary>At <paramref name="time"/>, calls <paramref name="call"/> on the animated object's components of type <typeparamref name="T"/>.</summary>
    public AnimationClip AddEvent<T>(double time, Action<T> call) where T : class =>
        Add(new ArgumentEvent<T, Action<T>>(time, static (receiver, c) => c(receiver), call));

    public AnimationClip AddEvent<T>(double time, Action<T, string> call, string argument) where T : class =>
        Add(new ArgumentEvent<T, string>(time, call, argument));

    public AnimationClip AddEvent<T>(double time, Action<T, int> call, int argument) where T : class =>
        Add(new ArgumentEvent<T, int>(time, call, argument));

    public override string ToString() => Name;

    private AnimationClip Add(AnimationEvent e)
    {
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time)
        {
            i--;
        }
        _events.Insert(i, e);
        return this;
    }

    private double KeyedLength()
    {
        var end = 0.0;
        foreach (var t in _tracks)
        {
            end = Math.Max(end, t.EndTime);
        }
        return _events.Count > 0 ? Math.Max(end, _events[^1].Time) : end;
    }
}
