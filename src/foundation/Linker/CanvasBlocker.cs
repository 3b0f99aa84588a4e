namespace Tolvo.Linker;

/// <summary>The canvas blocker by the name authored scenes may also use.</summary>
public sealed class CanvasBlocker : Tolvo.CanvasBlocker;
