namespace Tolvo.Linker;

/// <summary>The pause panel by the name authored scenes may also use.</summary>
public sealed class PausePanel : Tolvo.PausePanel;
