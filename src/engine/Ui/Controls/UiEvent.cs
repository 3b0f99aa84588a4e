using System;
using System.Buffers;
using System.Collections;
using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// The listeners of a control's event, in two sets: authored ones, added with <see cref="Add"/> (so an initialiser
/// tree can write <c>Clicked = { panel.Close }</c>), and code ones, added with <see cref="AddListener"/>.
/// <see cref="RemoveAllListeners"/> and <see cref="RemoveListener"/> touch only the code ones. Authored listeners
/// run first. A listener that throws is logged and the others still run; listeners added or removed while the
/// event runs take effect from the next time. A copied tree gets its own listeners, bound to its own components.
/// </summary>
public abstract class ListenerList<TCall> : IEnumerable<TCall>, ICopiedWithTree where TCall : Delegate
{
    private readonly List<TCall> _authored = [];
    private readonly List<TCall> _listeners = [];

    /// <summary>Authored and code listeners together.</summary>
    public int Count => _authored.Count + _listeners.Count;

    /// <summary>Adds an authored listener, which stays through <see cref="RemoveAllListeners"/>.</summary>
    public void Add(TCall listener) => _authored.Add(listener);

    /// <summary>Adds a listener from code.</summary>
    public void AddListener(TCall listener) => _listeners.Add(listener);

    /// <summary>Removes one code listener that equals <paramref name="listener"/>.</summary>
    public void RemoveListener(TCall listener) => _listeners.Remove(listener);

    /// <summary>Removes every code listener; the authored ones stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Whether an authored or code listener equals <paramref name="listener"/>.</summary>
    public bool Contains(TCall listener) => _authored.Contains(listener) || _listeners.Contains(listener);

    public IEnumerator<TCall> GetEnumerator()
    {
        foreach (var a in _authored)
        {
            yield return a;
        }
        foreach (var l in _listeners)
        {
            yield return l;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Calls <paramref name="run"/> on a snapshot of the listeners, each guarded.</summary>
    protected void Raise<TArg>(TArg argument, Action<TCall, TArg> run)
    {
        var count = Count;
        if (count == 0)
        {
            return;
        }
        var snapshot = ArrayPool<TCall>.Shared.Rent(count);
        _authored.CopyTo(snapshot, 0);
        _listeners.CopyTo(snapshot, _authored.Count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                Runtime.Guard((snapshot[i], argument, run), static x => x.run(x.Item1, x.argument));
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<TCall>.Shared.Return(snapshot);
        }
    }

    /// <summary>An empty list of the same kind, for a copy to fill.</summary>
    protected abstract ListenerList<TCall> CreateEmpty();

    object ICopiedWithTree.CopyWithTree(Func<object, object> remap)
    {
        var copy = CreateEmpty();
        foreach (var a in _authored)
        {
            copy._authored.Add((TCall)remap(a));
        }
        foreach (var l in _listeners)
        {
            copy._listeners.Add((TCall)remap(l));
        }
        return copy;
    }
}

/// <summary>An event without an argument, such as a click.</summary>
public sealed class UiEvent : ListenerList<Action>
{
    private static readonly Action<Action, bool> Run = static (call, _) => call();

    public void Invoke() => Raise(false, Run);

    protected override ListenerList<Action> CreateEmpty() => new UiEvent();
}

/// <summary>An event with one argument, such as a toggle's new state or an edited text.</summary>
public sealed class UiEvent<T> : ListenerList<Action<T>>
{
    private static readonly Action<Action<T>, T> Run = static (call, value) => call(value);

    public void Invoke(T value) => Raise(value, Run);

    protected override ListenerList<Action<T>> CreateEmpty() => new UiEvent<T>();
}
