using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// Shows the current language's text of <see cref="text_key"/> in the text on its object, again on every language
/// switch while enabled. A missing key shows <see cref="defaultValue"/>, which is the text first shown when none is set.
/// </summary>
public class LanguageTextKey : Component
{
    private Text? _text;

    /// <summary>The key to look up.</summary>
    public string text_key { get; set; } = string.Empty;

    /// <summary>The text shown for a missing key; when empty, filled with what the text shows the first time.</summary>
    public string defaultValue { get; set; } = string.Empty;

    /// <summary>Shows the current text of the key; the language given is not needed.</summary>
    public void Refresh(Languages.Language lang)
    {
        if (_text is null)
        {
            return;
        }
        if (string.IsNullOrEmpty(defaultValue))
        {
            defaultValue = _text.Content;
        }
        _text.Content = LocalizationManager.GetString(text_key, defaultValue);
    }

    protected override void OnCreated() => _text = GetComponent<Text>();

    protected override void OnEnabled()
    {
        Refresh(Languages.Language.None);
        LocalizationManager.OnLanguageLoaded += Refresh;
    }

    protected override void OnDisabled() => LocalizationManager.OnLanguageLoaded -= Refresh;
}
