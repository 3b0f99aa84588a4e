using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project.Views;

/// <summary>A canvas text that shows a key's text each time it is enabled.</summary>
public sealed class LocalizationText : Component
{
    public string m_IDtext = string.Empty;

    public Text? m_Text;

    protected override void OnEnabled()
    {
        if (m_Text is not null)
        {
            m_Text.Content = LocalizationManager.GetString(m_IDtext);
        }
    }
}
