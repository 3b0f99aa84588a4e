namespace Project;

/// <summary>A call told of a registered named event, as <see cref="IEventTrigger.ExecuteEventTrigger"/> is.</summary>
public delegate void EventTriggerDelegate(int eventId, float time, int amount);
