namespace Project;

/// <summary>Keeps a counter at the sum of the amounts received during the last <c>durationInSeconds</c>.</summary>
public sealed class CountEventInTimeTrigger : IEventTrigger, IResettable
{
    private readonly ICounter _counter;
    private readonly EventWindow _window;

    public CountEventInTimeTrigger(ICounter counter, int durationInSeconds)
    {
        _counter = counter;
        _window = new EventWindow(durationInSeconds);
        Reset();
    }

    public void Reset()
    {
        _window.Reset();
        _counter.Reset();
    }

    /// <summary>Records the event and sets the counter to the window's sum; the event's id plays no part.</summary>
    public void ExecuteEventTrigger(int eventId, float time, int amount)
    {
        _window.Add(time, amount);
        _counter.Reset();
        _counter.Update(_window.Sum);
    }
}
