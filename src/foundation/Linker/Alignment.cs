namespace Tolvo.Linker;

/// <summary>The alignment by the name authored scenes may also use.</summary>
public sealed class Alignment : Tolvo.Alignment;
