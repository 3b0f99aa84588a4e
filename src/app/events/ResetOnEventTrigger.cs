namespace Project;

/// <summary>Resets its target at every event.</summary>
public sealed class ResetOnEventTrigger(IResettable? target) : IEventTrigger
{
    private readonly IResettable? _target = target;

    public void ExecuteEventTrigger(int eventId, float time, int amount) => _target?.Reset();
}
