using System;

namespace Pello.Engine;

/// <summary>
/// A place in a playing clip: time since it started, passes done, and the events due. Each event fires once per
/// pass: on the way through a pass the window is [from, to), and a pass that ends closes it at the end, so an
/// event at the very end fires then and one at 0 fires as the next pass begins.
/// </summary>
internal sealed class ClipCursor
{
    /// <summary>Most passes one frame may cover; a tiny looping clip cannot flood a frame with events.</summary>
    private const int MaxPassesPerStep = 16;

    public AnimationClip? Clip { get; private set; }

    /// <summary>How the clip repeats here: the clip's own wrap mode unless a player set one.</summary>
    public WrapMode Wrap { get; private set; }

    /// <summary>Seconds since the clip started, at the player's speed; it keeps growing past the end of a one-shot.</summary>
    public double Time { get; private set; }

    public int Passes { get; private set; }

    /// <summary>A one-shot that reached its end.</summary>
    public bool Done { get; private set; }

    /// <summary>Grows with every start, so a callback that restarts the cursor ends the step that called it.</summary>
    public int Version { get; private set; }

    public double Length => Clip?.Length ?? 0;

    /// <summary>Time in passes: 1 at the end of the first.</summary>
    public double NormalizedTime => Length > 0 ? Time / Length : Done ? 1 : 0;

    /// <summary>The time within the clip to sample now.</summary>
    public double LocalTime
    {
        get
        {
            var length = Length;
            if (Clip is null || length <= 0)
            {
                return 0;
            }
            return Wrap switch
            {
                WrapMode.Loop => Mathx.Repeat(Time, length),
                WrapMode.PingPong => Mathx.PingPong(Time, length),
                _ => Math.Min(Time, length),
            };
        }
    }

    public void Start(AnimationClip? clip, double time = 0, WrapMode? wrap = null)
    {
        Clip = clip;
        Wrap = wrap ?? clip?.WrapMode ?? WrapMode.Once;
        Time = Math.Max(0, time);
        Passes = 0;
        Done = false;
        Version++;
    }

    /// <summary>
    /// Changes how the clip repeats from now on. A loop turned into a one-shot plays out the pass it is in; a
    /// finished one-shot turned into a loop goes on.
    /// </summary>
    public void SetWrap(WrapMode wrap)
    {
        if (wrap == Wrap || Clip is null)
        {
            return;
        }
        if (wrap == WrapMode.Once && Length > 0)
        {
            Time = LocalTime;
        }
        Wrap = wrap;
        Done = false;
    }

    /// <summary>Moves the cursor to <paramref name="time"/> without firing events.</summary>
    public void Seek(double time)
    {
        Time = Math.Max(0, time);
        Done = Wrap == WrapMode.Once && Time >= Length;
    }

    /// <summary>Plays <paramref name="dt"/> seconds: fires the events passed and reports each finished pass.</summary>
    public void Advance(double dt, IClipHost host)
    {
        if (Clip is not { } clip || Done || dt <= 0)
        {
            return;
        }
        var length = clip.Length;
        var prev = Time;
        var now = prev + dt;
        Time = now;
        if (length <= 0)
        {
            FireWindow(clip, host, 0, 0, closed: true, backward: false);
            EndPass(host, once: true);
            return;
        }
        var once = Wrap == WrapMode.Once;
        var first = once ? 0 : (long)Math.Floor(prev / length);
        var last = once ? 0 : (long)Math.Floor(now / length);
        first = Math.Max(first, last - MaxPassesPerStep);
        var version = Version;
        for (var k = first; k <= last; k++)
        {
            var start = k * length;
            var closed = now - start >= length;
            var backward = Wrap == WrapMode.PingPong && k % 2 == 1;
            if (!FireWindow(clip, host, Math.Max(prev - start, 0), Math.Min(now - start, length), closed, backward))
            {
                return;
            }
            if (closed && !EndPass(host, once))
            {
                return;
            }
            if (Version != version || Done)
            {
                return;
            }
        }
    }

    private bool EndPass(IClipHost host, bool once)
    {
        var version = Version;
        Passes++;
        Done = once;
        host.OnPassEnd(this, Passes);
        return Version == version && host.Plays(this);
    }

    /// <summary>Fires the events in the window, given in time along the pass; false when a callback ended this play.</summary>
    private bool FireWindow(AnimationClip clip, IClipHost host, double from, double to, bool closed, bool backward)
    {
        var events = clip.Events;
        if (events.Count == 0)
        {
            return true;
        }
        var length = clip.Length;
        var version = Version;
        for (var n = 0; n < events.Count; n++)
        {
            var e = events[backward ? events.Count - 1 - n : n];
            var at = backward ? length - e.Time : e.Time;
            if (at < from || at > to || (at == to && !closed))
            {
                continue;
            }
            e.Fire(host.EventTarget);
            if (Version != version || !host.Plays(this))
            {
                return false;
            }
        }
        return true;
    }
}
