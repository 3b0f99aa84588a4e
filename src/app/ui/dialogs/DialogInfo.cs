using Pello.Engine;

namespace Project;

/// <summary>A stock dialog: its template, its title and text keys, and whether it clicks and speaks.</summary>
public sealed class DialogInfo
{
    public string title = string.Empty;

    public string text = string.Empty;

    public Template? prefab;

    public bool SoundOn;
}
