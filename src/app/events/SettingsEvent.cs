namespace Project.Events;

/// <summary>A change of the app's settings.</summary>
public sealed class SettingsEvent(EventSpecial? special) : ExtendedEvent(special)
{
    public static readonly EventSpecial DIFFICULTY_CHANGED = new("Difficulty changed");
}
