namespace Tolvo.Linker;

/// <summary>The quit menu by the name authored scenes may also use.</summary>
public sealed class QuitMenu : Tolvo.QuitMenu;
