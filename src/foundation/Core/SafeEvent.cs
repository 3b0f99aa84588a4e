using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tolvo;

/// <summary>
/// An event whose throwing handler is logged and removed, so one faulty listener never stops the others.
/// Handlers are called in subscription order; an equal handler is held once.
/// </summary>
public sealed class SafeEvent<T> where T : class
{
    private LinkedList<T> invocationList = new();

    public SafeEvent()
    {
        if (!typeof(Delegate).IsAssignableFrom(typeof(T)))
        {
            throw new ArgumentException("Supported Delegate types only.");
        }
    }

    public SafeEvent(T callback) : this() => invocationList.AddLast(callback);

    public static implicit operator SafeEvent<T>(T callback) => new(callback);

    public int Count => invocationList.Count;

    /// <summary>Adds <paramref name="callback"/> unless an equal one is held; a missing event becomes a new one.</summary>
    [return: NotNullIfNotNull(nameof(e))]
    public static SafeEvent<T>? operator +(SafeEvent<T>? e, T? callback)
    {
        if (callback is null)
        {
            return e;
        }
        e ??= new SafeEvent<T>();
        if (!e.Holds(callback))
        {
            e.invocationList.AddLast(callback);
        }
        return e;
    }

    /// <summary>Removes the first handler equal to <paramref name="callback"/>.</summary>
    [return: NotNullIfNotNull(nameof(e))]
    public static SafeEvent<T>? operator -(SafeEvent<T>? e, T? callback)
    {
        if (e is not null && callback is not null)
        {
            for (var node = e.invocationList.First; node is not null; node = node.Next)
            {
                if (Equals(node.Value, callback))
                {
                    e.invocationList.Remove(node);
                    break;
                }
            }
        }
        return e;
    }

    /// <summary>True when the event exists and holds a handler.</summary>
    public static bool operator true(SafeEvent<T>? e) => e is { Count: > 0 };

    public static bool operator false(SafeEvent<T>? e) => e is not { Count: > 0 };

    public static bool operator !(SafeEvent<T>? e) => e is not { Count: > 0 };

    /// <summary>Calls every handler with <paramref name="args"/>; one that throws is logged and removed.</summary>
    public void Invoke(params object?[] args)
    {
        var node = invocationList.First;
        while (node is not null)
        {
            var next = node.Next;
            var keep = node.Value is Delegate callback && TryCall(callback, args, "SafeEvent remove with TargetInvocationException: ");
            // A handler may have unsubscribed itself before it threw.
            if (!keep && node.List == invocationList)
            {
                invocationList.Remove(node);
            }
            node = next;
        }
    }

    /// <summary>Empties the event first, then calls every handler it held once; handlers added meanwhile wait for the next call.</summary>
    public void InvokeAndClear(params object?[] args)
    {
        if (invocationList.Count == 0)
        {
            return;
        }
        var old = invocationList;
        invocationList = new LinkedList<T>();
        foreach (var callback in old)
        {
            if (callback is Delegate d)
            {
                TryCall(d, args, "SafeEvent TargetInvocationException: ");
            }
        }
        old.Clear();
    }

    public void Clear() => invocationList.Clear();

    public List<T> CopyToList() => [.. invocationList];

    public T[] GetInvocationList() => [.. invocationList];

    private bool Holds(T callback)
    {
        foreach (var held in invocationList)
        {
            if (Equals(held, callback))
            {
                return true;
            }
        }
        return false;
    }

    private static bool TryCall(Delegate callback, object?[] args, string bareWrapperLine)
    {
        try
        {
            // The app's events are of these two shapes: they are called directly, as reflection would cost a
            // frame its first call and an allocation on every call.
            switch (callback, args)
            {
                case (Action call, []):
                    call();
                    break;
                case (Action<bool> call, [bool value]):
                    call(value);
                    break;
                default:
                    callback.DynamicInvoke(args);
                    break;
            }
            return true;
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } inner)
        {
            Utils.LogException(inner, "SafeEvent");
        }
        catch (TargetInvocationException wrapper)
        {
            Pello.Engine.Log.Info(bareWrapperLine + wrapper.Message);
        }
        catch (Exception e)
        {
            Utils.LogException(e, "SafeEvent");
        }
        return false;
    }
}
