namespace Project;

/// <summary>Marks a named event that the event manager can hand out.</summary>
public interface IEvent
{
}
