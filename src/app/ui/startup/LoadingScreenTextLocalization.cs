using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>A loading screen's text: it keeps its authored words unless the text table has an entry for the empty key.</summary>
public sealed class LoadingScreenTextLocalization : Component
{
    public Text? textField;
    public string? defaultText;

    protected override void OnFirstFrame()
    {
        textField ??= GetComponent<Text>();
        if (textField is null)
        {
            return;
        }
        defaultText ??= textField.Content;
        textField.Content = LocalizationManager.GetString(string.Empty, defaultText);
    }
}
