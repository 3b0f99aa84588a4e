using System;

namespace Pello.Engine;

/// <summary>
/// A handle to tweens played one after another (<see cref="Append"/>) or together (<see cref="Join"/>), with
/// waits and callbacks between them. Its parts are driven by the sequence alone; loops, completion and killing
/// are set on <see cref="Tween"/>. Each part reads its start value when the sequence reaches it, so a chain of
/// moves continues from where the one before it ended.
/// </summary>
public readonly struct TweenSequence
{
    internal TweenSequence(TweenCore core) => Tween = new Tween(core);

    /// <summary>The sequence as a tween: loops, ease-free timing, callbacks, kill.</summary>
    public Tween Tween { get; }

    public static implicit operator Tween(TweenSequence sequence) => sequence.Tween;

    /// <summary>Seconds of one pass.</summary>
    public double Duration => Tween.Duration;

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween, extends: true);

    /// <summary>Plays <paramref name="tween"/> together with the part appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(LastStart(), tween, extends: false);

    /// <summary>Plays <paramref name="tween"/> from <paramref name="time"/> seconds into the sequence.</summary>
    public TweenSequence Insert(double time, Tween tween) => Insert(time, tween, extends: false);

    /// <summary>Waits <paramref name="seconds"/> before whatever is appended next.</summary>
    public TweenSequence AppendInterval(double seconds)
    {
        if (Tween.Core is { } seq)
        {
            seq.Duration += Math.Max(0, seconds);
        }
        return this;
    }

    /// <summary>Calls <paramref name="call"/> when play passes the end of what was added so far.</summary>
    public TweenSequence AppendCallback(Action call)
    {
        Tween.Core?.Entries.Add(new SequenceEntry(null, 0, Duration, call));
        return this;
    }

    private double LastStart()
    {
        if (Tween.Core is not { } seq)
        {
            return 0;
        }
        for (var i = seq.Entries.Count - 1; i >= 0; i--)
        {
            if (seq.Entries[i].Child is not null)
            {
                return seq.Entries[i].Start;
            }
        }
        return 0;
    }

    private TweenSequence Insert(double time, Tween tween, bool extends)
    {
        if (Tween.Core is not { } seq || tween.Core is not { } part || part == seq)
        {
            return this;
        }
        if (part.Parent is not null || part.Started)
        {
            Log.Warning("A tween that already runs, or belongs to a sequence, cannot join another sequence.");
            return this;
        }
        if (part.IsEndless)
        {
            Log.Warning("An endless tween plays one cycle inside a sequence.");
            part.Loops = 1;
        }
        part.Parent = seq;
        seq.Entries.Add(new SequenceEntry(part, part.Version, Math.Max(0, time), null));
        var end = Math.Max(0, time) + part.NestedLength;
        seq.Duration = extends ? end : Math.Max(seq.Duration, end);
        return this;
    }
}
