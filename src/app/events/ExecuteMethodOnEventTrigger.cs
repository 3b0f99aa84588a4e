namespace Project;

/// <summary>Calls a method for every event it is told of.</summary>
public sealed class ExecuteMethodOnEventTrigger(EventTriggerDelegate? triggerMethod) : IEventTrigger
{
    private readonly EventTriggerDelegate? _triggerMethod = triggerMethod;

    public void ExecuteEventTrigger(int eventId, float time, int amount) => _triggerMethod?.Invoke(eventId, time, amount);
}
