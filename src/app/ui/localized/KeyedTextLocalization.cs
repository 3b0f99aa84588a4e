using Pello.Engine.Ui;
using Tolvo;

namespace Project.Views;

/// <summary>
/// A label whose authored text is a key: the first application remembers it, and the label shows that key's text
/// at its first frame, each time it is enabled and after each language load.
/// </summary>
public abstract class KeyedTextLocalization<TLabel> : LanguageFollower where TLabel : Text
{
    public TLabel? textField;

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
