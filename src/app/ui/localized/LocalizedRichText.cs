using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>A rich-text label on its own object showing a key's text; a key the table lacks keeps the authored text.</summary>
public sealed class LocalizedRichText : LanguageFollower
{
    public string text_key = string.Empty;

    public string? defaultValue;

    protected override void Apply()
    {
        if (GetComponent<Text>() is not { } label)
        {
            return;
        }
        if (string.IsNullOrEmpty(defaultValue))
        {
            defaultValue = label.Content;
        }
        label.Content = LocalizationManager.GetString(text_key, defaultValue);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Apply();
    }
}
