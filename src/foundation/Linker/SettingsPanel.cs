namespace Tolvo.Linker;

/// <summary>The settings panel by the name authored scenes may also use.</summary>
public sealed class SettingsPanel : Tolvo.SettingsPanel;
