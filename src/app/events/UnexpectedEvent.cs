namespace Project.Events;

/// <summary>A reported problem, with its text.</summary>
public sealed class UnexpectedEvent(string text, EventSpecial? special) : MessageEvent(text, special)
{
    public static readonly EventSpecial ERROR = new("Error");
    public static readonly EventSpecial WARNING = new("Warning");
}
