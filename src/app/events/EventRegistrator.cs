using System.Collections.Generic;

namespace Project;

/// <summary>
/// Named events with their triggers: each name gets an id on first use (1, 2, 3 …); id 0 stands for the global
/// triggers, which every event reaches before its own.
/// </summary>
public sealed class EventRegistrator
{
    private const int GlobalId = 0;
    private const int DefaultAmount = 1;

    private readonly NameIds _events = new();
    private readonly List<IEventTrigger> _globalTriggers = [];
    private readonly Dictionary<int, List<IEventTrigger>> _eventsTriggers = [];

    public int GetEventId(string name) => _events.Get(name);

    public void RegisterEvent(string? name, float time, int amount)
    {
        if (!string.IsNullOrEmpty(name))
        {
            RegisterEvent(GetEventId(name), time, amount);
        }
    }

    public void RegisterEvent(int eventId, float time, int amount)
    {
        foreach (var trigger in _globalTriggers)
        {
            trigger.ExecuteEventTrigger(eventId, time, amount);
        }
        if (_eventsTriggers.TryGetValue(eventId, out var triggers))
        {
            foreach (var trigger in triggers)
            {
                trigger.ExecuteEventTrigger(eventId, time, amount);
            }
        }
    }

    public void RegisterEvent(string? name, float time) => RegisterEvent(name, time, DefaultAmount);

    public void RegisterEvent(int eventId, float time) => RegisterEvent(eventId, time, DefaultAmount);

    /// <summary>Appends <paramref name="trigger"/> to the global list for id 0, else to the id's list; the same trigger may be listed twice.</summary>
    public void AddTrigger(int eventId, IEventTrigger trigger)
    {
        if (eventId == GlobalId)
        {
            AddGlobalTrigger(trigger);
            return;
        }
        if (!_eventsTriggers.TryGetValue(eventId, out var triggers))
        {
            triggers = [];
            _eventsTriggers[eventId] = triggers;
        }
        triggers.Add(trigger);
    }

    public void RemoveTrigger(int eventId, IEventTrigger trigger)
    {
        if (eventId == GlobalId)
        {
            RemoveGlobalTrigger(trigger);
        }
        else if (_eventsTriggers.TryGetValue(eventId, out var triggers))
        {
            triggers.Remove(trigger);
        }
    }

    /// <summary>Id 0 clears the global list; any other id drops that id's list.</summary>
    public void RemoveTriggers(int eventId)
    {
        if (eventId == GlobalId)
        {
            RemoveGlobalTriggers();
        }
        else
        {
            _eventsTriggers.Remove(eventId);
        }
    }

    /// <summary>Drops every per-id list; the global list stays.</summary>
    public void RemoveTriggers() => _eventsTriggers.Clear();

    public void AddGlobalTrigger(IEventTrigger trigger) => _globalTriggers.Add(trigger);

    public void RemoveGlobalTrigger(IEventTrigger trigger) => _globalTriggers.Remove(trigger);

    public void RemoveGlobalTriggers() => _globalTriggers.Clear();
}
