namespace Project;

/// <summary>Passes every event's amount to a counter.</summary>
public sealed class CountEventSequenceTrigger : IEventTrigger, IResettable
{
    private readonly ICounter _counter;

    /// <summary><paramref name="sequenceSize"/> is accepted and not kept: the counter alone decides what counts.</summary>
    public CountEventSequenceTrigger(ICounter counter, int sequenceSize)
    {
        _ = sequenceSize;
        _counter = counter;
    }

    public void ExecuteEventTrigger(int eventId, float time, int amount) => _counter.Update(amount);

    public void Reset() => _counter.Reset();
}
