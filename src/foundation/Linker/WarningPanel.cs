namespace Tolvo.Linker;

/// <summary>The warning panel by the name authored templates may also use.</summary>
public sealed class WarningPanel : Tolvo.WarningPanel;
