using System.Collections.Generic;

namespace Project;

/// <summary>Named events, app-wide. Nothing registers an event with it, so every event asked for is none.</summary>
public static class EventManager
{
    private static readonly Dictionary<string, IEvent?> _events = [];

    /// <summary>The event registered under <paramref name="name"/>; an unregistered name is registered with none, which is given.</summary>
    public static IEvent? CreateEvent(string name)
    {
        if (_events.TryGetValue(name, out var registered))
        {
            return registered;
        }
        _events[name] = null;
        return null;
    }

    public static void ClearEvents() => _events.Clear();
}
