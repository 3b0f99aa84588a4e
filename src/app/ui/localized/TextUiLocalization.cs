using Pello.Engine.Ui;
using Tolvo;

namespace Project.Views;

/// <summary>A canvas text whose authored text is a key: it shows that key's text, now and after each language load.</summary>
public sealed class TextUiLocalization : LanguageFollower
{
    public Text? textField;

    public string? defaultText;

    /// <summary>Makes <paramref name="key"/> the remembered key and shows its text at once.</summary>
    public void Localize(string key)
    {
        defaultText = key;
        Apply();
    }

    protected override void Apply()
    {
        if (textField is null)
        {
            return;
        }
        defaultText ??= textField.Content;
        textField.Content = LocalizationManager.GetString(defaultText);
    }

    protected override void OnFirstFrame() => Apply();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Apply();
    }
}
