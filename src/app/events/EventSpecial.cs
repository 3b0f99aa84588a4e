namespace Project.Events;

/// <summary>
/// The kind of a bus event. Kinds are compared by identity, never by text: two kinds with the same text are
/// different kinds.
/// </summary>
public sealed class EventSpecial(string text)
{
    /// <summary>The kind of an event made without one.</summary>
    public static readonly EventSpecial NONE = new("*");

    private readonly string _text = text;

    public override string ToString() => _text;
}
