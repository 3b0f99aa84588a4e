namespace Project;

/// <summary>Adds every event's amount to a named counter table, under the event's id.</summary>
public sealed class CountAllEventsTrigger(Counters counters) : IEventTrigger
{
    private readonly Counters _counters = counters;

    public void ExecuteEventTrigger(int eventId, float time, int amount) => _counters[eventId] += amount;
}
