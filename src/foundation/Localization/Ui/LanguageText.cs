using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>Shows the current language's text of a key named by <see cref="alias"/>, again on every language switch while enabled; "####" for a missing key.</summary>
public sealed class LanguageText : Component
{
    private Text? _text;

    /// <summary>The keys this component can show; a value's name is its key.</summary>
    public enum AliasNames
    {
        play_btn = 0,
    }

    public AliasNames alias { get; set; }

    public void Refresh(Languages.Language lang)
    {
        if (_text is not null)
        {
            _text.Content = LocalizationManager.GetString(alias.ToString());
        }
    }

    protected override void OnCreated() => _text = GetComponent<Text>();

    protected override void OnEnabled()
    {
        Refresh(Languages.Language.None);
        LocalizationManager.OnLanguageLoaded += Refresh;
    }

    protected override void OnDisabled() => LocalizationManager.OnLanguageLoaded -= Refresh;
}
