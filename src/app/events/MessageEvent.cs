namespace Project.Events;

/// <summary>An event carrying a text.</summary>
public class MessageEvent(string text, EventSpecial? special) : ExtendedEvent(special)
{
    public string Text { get; } = text;
}
