using System;

namespace Tolvo;

/// <summary>A dialogue panel for settings, whose <see cref="OnSettingsShown"/> is its visibility event by another name.</summary>
public class SettingsPanel : DialoguePanel
{
    public event Action<bool> OnSettingsShown
    {
        add => OnVisibleChanged.AddListener(value);
        remove => OnVisibleChanged.RemoveListener(value);
    }
}
