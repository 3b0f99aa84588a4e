using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Delayed calls. A call bound to a component fires in game time, also while the component is disabled, and is
/// cancelled when the component is destroyed. A call bound to nothing survives scene changes.
/// </summary>
internal sealed class InvokeQueue
{
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _batch = [];

    public DelayedCall Add(Component? owner, Action call, double seconds, double period, bool scaled)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (owner is not null)
        {
            owner.MadeInvokes = true;
        }
        var entry = new Entry
        {
            Owner = owner,
            Call = call,
            Scaled = scaled,
            Period = period,
            Due = Now(scaled) + Math.Max(0, seconds),
            Frame = Time.FrameCount,
        };
        _entries.Add(entry);
        return new DelayedCall(entry);
    }

    public void Cancel(Component owner, Action? call)
    {
        if (!owner.MadeInvokes)
        {
            return;
        }
        foreach (var e in _entries)
        {
            if (e.Owner == owner && (call is null || e.Call == call))
            {
                e.Cancelled = true;
            }
        }
    }

    public bool IsPending(Component owner, Action? call)
    {
        if (!owner.MadeInvokes)
        {
            return false;
        }
        foreach (var e in _entries)
        {
            if (!e.Cancelled && e.Owner == owner && (call is null || e.Call == call))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Fires every call whose time has come; a call never fires in the frame it was made.</summary>
    public void Run()
    {
        _batch.AddRange(_entries);
        foreach (var e in _batch)
        {
            if (e.Cancelled || e.Frame >= Time.FrameCount || Now(e.Scaled) < e.Due)
            {
                continue;
            }
            if (e.Owner is { } owner && (owner.IsDestroyed || owner.Object.IsDestroyed))
            {
                e.Cancelled = true;
                continue;
            }
            if (e.Period > 0)
            {
                e.Due += e.Period;
            }
            else
            {
                e.Cancelled = true;
            }
            Runtime.Guard(e.Call, static c => c());
        }
        _batch.Clear();
        _entries.RemoveAll(static e => e.Cancelled);
    }

    private static double Now(bool scaled) => scaled ? Time.GameTime : Time.UnscaledTime;

    internal sealed class Entry
    {
        public Component? Owner;
        public Action Call = null!;
        public bool Scaled;
        public double Period;
        public double Due;
        public int Frame;
        public bool Cancelled;
    }
}

/// <summary>A handle to a pending delayed call.</summary>
public readonly struct DelayedCall
{
    private readonly InvokeQueue.Entry? _entry;

    internal DelayedCall(InvokeQueue.Entry entry) => _entry = entry;

    public bool IsPending => _entry is { Cancelled: false };

    public void Cancel()
    {
        if (_entry is not null)
        {
            _entry.Cancelled = true;
        }
    }
}
