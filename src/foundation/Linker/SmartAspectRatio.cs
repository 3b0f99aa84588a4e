namespace Tolvo.Linker;

/// <summary>The camera zoom for other screen shapes by the name authored scenes may also use.</summary>
public sealed class SmartAspectRatio : Tolvo.SmartAspectRatio;
