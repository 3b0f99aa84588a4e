namespace Project;

/// <summary>Told of every registered named event: its id, the caller's time in seconds and an amount.</summary>
public interface IEventTrigger
{
    void ExecuteEventTrigger(int eventId, float time, int amount);
}
