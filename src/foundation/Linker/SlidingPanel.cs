namespace Tolvo.Linker;

/// <summary>The sliding panel by the name authored scenes may also use.</summary>
public sealed class SlidingPanel : Tolvo.SlidingPanel;
