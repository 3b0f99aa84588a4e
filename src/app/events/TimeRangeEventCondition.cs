namespace Project;

/// <summary>Holds when the amounts of the events inside the last <c>durationInSeconds</c> add up to at least the target.</summary>
public sealed class TimeRangeEventCondition(int durationInSeconds, int targetAmount) : IEventTrigger, ICondition, IResettable
{
    private readonly EventWindow _window = new(durationInSeconds);
    private readonly int _targetAmount = targetAmount;

    public void ExecuteEventTrigger(int eventId, float time, int amount) => _window.Add(time, amount);

    public bool CheckCondition() => _window.Sum >= _targetAmount;

    public void Reset() => _window.Reset();
}
