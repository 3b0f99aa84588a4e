using System.Collections.Generic;
using Pello.Engine;

namespace Project.Events;

/// <summary>
/// The app's typed publish-and-subscribe channel: one listener list per event type, delivery synchronous and in
/// the order listeners were added. A listener added or removed during a delivery of its type waits until that
/// delivery has ended, so it neither hears the event being delivered (added) nor misses it (removed). A delivery
/// started from inside a listener of the same type runs in full; waiting changes are applied once the outermost
/// delivery ends. A listener that throws ends the delivery and the exception reaches the caller; changes then keep
/// waiting until a later delivery of the type completes.
/// </summary>
public static class Notification<TEvent> where TEvent : ExtendedEvent
{
    private static readonly List<IEventListener<TEvent>> _listeners = [];
    private static readonly List<IEventListener<TEvent>> _toRemove = [];
    private static readonly List<IEventListener<TEvent>> _toAdd = [];
    private static bool _isNotifyingRightNow;
    private static int _depth;

    /// <summary>How many listeners are registered (waiting additions not counted).</summary>
    public static int ListenerCount => _listeners.Count;

    /// <summary>Appends <paramref name="listener"/>; none and one already listed are ignored.</summary>
    public static void AddListener(IEventListener<TEvent>? listener)
    {
        if (listener is null || _listeners.Contains(listener))
        {
            return;
        }
        (_isNotifyingRightNow ? _toAdd : _listeners).Add(listener);
    }

    /// <summary>Removes the first occurrence of <paramref name="listener"/>; none and one not listed are ignored.</summary>
    public static void RemoveListener(IEventListener<TEvent>? listener)
    {
        if (listener is null)
        {
            return;
        }
        if (_isNotifyingRightNow)
        {
            _toRemove.Add(listener);
        }
        else
        {
            _listeners.Remove(listener);
        }
    }

    /// <summary>Calls every listener with <paramref name="e"/>, in list order, before this returns.</summary>
    public static void Notify(TEvent e)
    {
        BeginDelivery();
        try
        {
            // The list holds still during the walk: changes wait in the pending lists.
            for (var i = 0; i < _listeners.Count; i++)
            {
                _listeners[i].HandleEvent(e);
            }
        }
        catch
        {
            _depth--;
            throw;
        }
        EndDelivery();
    }

    /// <summary>
    /// Delivers <paramref name="e"/> to the listener components on <paramref name="sender"/>'s object (a scene
    /// object or a component) and then its ancestors, instead of the registered list.
    /// </summary>
    public static void NotifyParent(object sender, TEvent e)
    {
        Log.Info(e.Special.ToString());
        var receivers = new List<IEventListener<TEvent>>();
        for (var node = ObjectOf(sender); node is not null; node = node.Parent)
        {
            node.GetComponents(receivers);
        }
        BeginDelivery();
        try
        {
            foreach (var receiver in receivers)
            {
                receiver.HandleEvent(e);
            }
        }
        catch
        {
            _depth--;
            throw;
        }
        EndDelivery();
    }

    private static SceneObject? ObjectOf(object sender) => sender switch
    {
        SceneObject o => o,
        Component c => c.Object,
        _ => null,
    };

    private static void BeginDelivery()
    {
        _isNotifyingRightNow = true;
        _depth++;
    }

    private static void EndDelivery()
    {
        _depth--;
        if (_depth > 0)
        {
            return;
        }
        _isNotifyingRightNow = false;
        _listeners.AddRange(_toAdd);
        _toAdd.Clear();
        foreach (var listener in _toRemove)
        {
            _listeners.Remove(listener);
        }
        _toRemove.Clear();
    }
}
