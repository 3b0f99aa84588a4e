using System;

namespace Pello.Engine.Injection;

/// <summary>
/// The listeners of a signal. A dispatch calls the listeners there were when it began, in the order they were
/// added; one that throws is logged and the others still run. A listener is held once however often it is added.
/// The list is copied only when it changes, so dispatching allocates nothing. A component's signal copied with its
/// tree is the copy's own, its listeners bound to the copy's components as the tree's were to the original's.
/// </summary>
public abstract class SignalBase<TListener> : ICopiedWithTree where TListener : Delegate
{
    private Entry[] _entries = [];

    public int ListenerCount => _entries.Length;

    public void AddListener(TListener listener) => Add(listener, once: false);

    /// <summary>Adds a listener that is removed as the next dispatch reaches it.</summary>
    public void AddOnce(TListener listener) => Add(listener, once: true);

    public void RemoveListener(TListener listener)
    {
        var index = IndexOf(listener);
        if (index < 0)
        {
            return;
        }
        var entries = new Entry[_entries.Length - 1];
        Array.Copy(_entries, 0, entries, 0, index);
        Array.Copy(_entries, index + 1, entries, index, entries.Length - index);
        _entries = entries;
    }

    public void RemoveAllListeners() => _entries = [];

    /// <summary>The listeners to call now, with the one-time ones already taken out of the list.</summary>
    protected ReadOnlySpan<Entry> BeginDispatch()
    {
        var snapshot = _entries;
        foreach (var entry in snapshot)
        {
            if (entry.Once)
            {
                RemoveListener(entry.Listener);
            }
        }
        return snapshot;
    }

    object ICopiedWithTree.CopyWithTree(Func<object, object> remap)
    {
        var copy = (SignalBase<TListener>)MemberwiseClone();
        copy._entries = new Entry[_entries.Length];
        for (var i = 0; i < _entries.Length; i++)
        {
            copy._entries[i] = _entries[i] with { Listener = (TListener)remap(_entries[i].Listener) };
        }
        return copy;
    }

    private void Add(TListener listener, bool once)
    {
        if (IndexOf(listener) >= 0)
        {
            return;
        }
        var entries = new Entry[_entries.Length + 1];
        _entries.CopyTo(entries, 0);
        entries[^1] = new Entry(listener, once);
        _entries = entries;
    }

    private int IndexOf(TListener listener)
    {
        for (var i = 0; i < _entries.Length; i++)
        {
            if (_entries[i].Listener.Equals(listener))
            {
                return i;
            }
        }
        return -1;
    }

    protected readonly record struct Entry(TListener Listener, bool Once);
}
