namespace Tolvo;

/// <summary>
/// A toggle of a language list: turning it on switches to <see cref="lang"/>. It hides when the project does not
/// offer its language, and starts on when its language is the current one.
/// </summary>
public sealed class LangToggle : ToggleButton
{
    /// <summary>The language it switches to.</summary>
    public Languages.Language lang { get; set; }

    /// <summary>False until it is first enabled; from then on turning it on switches the language.</summary>
    public bool initialized { get; private set; }

    protected override void OnCreated()
    {
        if (!Languages.IsAvailable(lang))
        {
            Object.SetActive(false);
            return;
        }
        base.OnCreated();
    }

    protected override void OnEnabled() => initialized = true;

    /// <summary>Switches itself on for the current language; that switch asks for the language already loaded, which changes nothing.</summary>
    protected override void OnFirstFrame()
    {
        if (LocalizationManager.GetLanguage() == lang)
        {
            SetToggle(true);
        }
    }

    protected override void OnValueChanged(bool value)
    {
        if (initialized && value)
        {
            Languages.SetLanguage(lang);
        }
    }
}
