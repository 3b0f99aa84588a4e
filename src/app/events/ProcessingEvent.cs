namespace Project.Events;

/// <summary>The start and end of a long piece of work.</summary>
public sealed class ProcessingEvent(EventSpecial? special) : ExtendedEvent(special)
{
    public static readonly EventSpecial PROCESSING_BEGIN = new("Processing begin");
    public static readonly EventSpecial PROCESSING_END = new("Processing end");
}
