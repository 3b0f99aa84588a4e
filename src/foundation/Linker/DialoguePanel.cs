namespace Tolvo.Linker;

/// <summary>The dialogue panel by the name authored scenes may also use.</summary>
public sealed class DialoguePanel : Tolvo.DialoguePanel;
