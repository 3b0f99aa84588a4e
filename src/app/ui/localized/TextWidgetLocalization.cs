using Pello.Engine.Ui;
using Tolvo;

namespace Project.Views;

/// <summary>A widget label whose authored text is a key: it shows that key's text, now and after each language load.</summary>
public sealed class TextWidgetLocalization : LanguageFollower
{
    public WidgetLabel? textField;

    public string? defaultText;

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
