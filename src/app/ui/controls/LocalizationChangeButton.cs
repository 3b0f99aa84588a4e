using System;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;
using Tolvo.Audio;

namespace Project.Buttons;

/// <summary>
/// The language switch: a canvas button that steps through its languages, showing the current one's flag and its
/// own name ("LANGUAGE_NAME"). It is locked from a tap until the language has loaded, so quick taps never skip a
/// language; the load is greeted by Pello.
/// </summary>
public sealed class LocalizationChangeButton : Component
{
    public const string LanguageNameKey = "LANGUAGE_NAME";
    public const string LanguageChangedVoice = "509";

    public Image? _langImage;
    public Text? _label;
    public LanguageData[] _languageData = [];

    private int _currentLanguage;
    private bool m_IsLocked;
    private Button? _button;

    /// <summary>The entry shown now.</summary>
    public int CurrentIndex => _currentLanguage;

    public bool IsLocked => m_IsLocked;

    /// <summary>Steps to the next language, unless the last step is still loading.</summary>
    public void OnClick()
    {
        if (m_IsLocked || _languageData.Length == 0)
        {
            return;
        }
        m_IsLocked = true;
        _currentLanguage = (_currentLanguage + 1) % _languageData.Length;
        Languages.SetLanguage(_languageData[_currentLanguage].language);
    }

    /// <summary>Shows the current entry's flag and the language's own name.</summary>
    public void Refresh()
    {
        if (_languageData.Length > 0 && _langImage is ArtPicture picture)
        {
            picture.Art = _languageData[_currentLanguage].sprite;
        }
        _label?.Content = LocalizationManager.GetString(LanguageNameKey, string.Empty);
    }

    protected override void OnCreated()
    {
        _currentLanguage = Math.Max(0, IndexOf(LocalizationManager.GetLanguage()));
        Refresh();
        _button = GetComponent<Button>();
        _button?.Clicked.AddListener(OnClick);
        LocalizationManager.OnLanguageLoaded += OnLanguageLoaded;
    }

    protected override void OnDestroyed()
    {
        _button?.Clicked.RemoveListener(OnClick);
        LocalizationManager.OnLanguageLoaded -= OnLanguageLoaded;
    }

    /// <summary>A language has loaded: greeted when this button asked for it; the flag follows it, whoever asked.</summary>
    private void OnLanguageLoaded(Languages.Language language)
    {
        if (m_IsLocked)
        {
            AudioControllerBase.PlayVoice(LanguageChangedVoice, 1, false);
        }
        if (IndexOf(language) is var loaded and >= 0)
        {
            _currentLanguage = loaded;
        }
        Refresh();
        m_IsLocked = false;
    }

    private int IndexOf(Languages.Language language) => Array.FindIndex(_languageData, d => d.language == language);

    /// <summary>One language of the switch and its flag.</summary>
    public sealed class LanguageData
    {
        public Languages.Language language;
        public ArtPart? sprite;
    }
}
