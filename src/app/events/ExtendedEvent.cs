namespace Project.Events;

/// <summary>The base of every event on the bus: it carries its kind, <see cref="EventSpecial.NONE"/> when made without one.</summary>
public abstract class ExtendedEvent(EventSpecial? special)
{
    private readonly EventSpecial _special = special ?? EventSpecial.NONE;

    public EventSpecial Special => _special;

    public override string ToString() => _special.ToString();
}
