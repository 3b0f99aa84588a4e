using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// The language button: the current language's flag in the image on its object and, when set, the language's own
/// name in <see cref="language_text"/>, kept up on every switch while enabled. The flags are sprites named as the
/// languages. With at most one language offered, <see cref="parentSettings"/> hides.
/// </summary>
public sealed class LangButton : Component
{
    private const string NamePrefix = "Language: ";

    /// <summary>Each language's name for itself, where it differs from the plain form.</summary>
    private static readonly Dictionary<Languages.Language, string> OwnNames = new()
    {
        [Languages.Language.Belarusian] = "Мова: Беларуская",
        [Languages.Language.Catalan] = "Idioma: català",
        [Languages.Language.Chinese] = "语言中文",
        [Languages.Language.Czech] = "Jazyk: čeština",
        [Languages.Language.Danish] = "Sprog: dansk",
        [Languages.Language.Dutch] = "Taal: Nederlands",
        [Languages.Language.Finnish] = "Suomalainen",
        [Languages.Language.French] = "Langue: Française",
        [Languages.Language.German] = "Sprache: Deutsche",
        [Languages.Language.Greek] = "ελληνική γλώσσα",
        [Languages.Language.Indonesian] = "Bahasa: Indonesia",
        [Languages.Language.Italian] = "lingua italiana",
        [Languages.Language.Japanese] = "日本語",
        [Languages.Language.Korean] = "언어 한국어",
        [Languages.Language.Norwegian] = "Norsk språk",
        [Languages.Language.Polish] = "Język: Polski",
        [Languages.Language.Portuguese] = "Idioma: Portugues",
        [Languages.Language.Romanian] = "limba română",
        [Languages.Language.Russian] = "Язык: Русский",
        [Languages.Language.Spanish] = "Lengua: Española",
        [Languages.Language.Turkish] = "Dil Türkçe",
        [Languages.Language.Ukrainian] = "Мова: Українська",
        [Languages.Language.Vietnamese] = "Tiếng việt",
        [Languages.Language.Hindi] = "भाषा हिंदी",
    };

    private Image? img;
    private Dictionary<Languages.Language, int>? lang_icons;

    /// <summary>One flag a language, each named as its language (in any case).</summary>
    public Sprite?[] lang_array { get; set; } = [];

    /// <summary>The object that holds the language settings, hidden when there is nothing to choose.</summary>
    public SceneObject? parentSettings { get; set; }

    /// <summary>Shows the current language's own name, when set.</summary>
    public Text? language_text { get; set; }

    /// <summary>The language's name for itself ("Язык: Русский"), or "Language: " and its name.</summary>
    public static string GetLangText(Languages.Language lang) => OwnNames.TryGetValue(lang, out var own) ? own : NamePrefix + lang;

    public Image? GetButtonImage() => img;

    /// <summary>The flag of <paramref name="lang"/>; none, with an error, when there is none.</summary>
    public Sprite? GetLangSprite(Languages.Language lang)
    {
        lang_icons ??= BuildIcons();
        if (lang_icons.TryGetValue(lang, out var index))
        {
            return lang_array[index];
        }
        Log.Error("No language icon for " + lang);
        return null;
    }

    /// <summary>Shows the flag and the name of <paramref name="lang"/>; without a flag the image keeps its sprite.</summary>
    public void SetSprite(Languages.Language lang)
    {
        if (GetLangSprite(lang) is { } sprite && img is not null)
        {
            img.Sprite = sprite;
        }
        if (language_text is not null)
        {
            language_text.Content = GetLangText(lang);
        }
    }

    protected override void OnCreated()
    {
        if (Languages.available_languages.Length <= 1)
        {
            parentSettings?.SetActive(false);
        }
        img = GetComponent<Image>();
        lang_icons = BuildIcons();
    }

    protected override void OnEnabled()
    {
        SetSprite(LocalizationManager.GetLanguage());
        LocalizationManager.OnLanguageLoaded += SetSprite;
    }

    protected override void OnDisabled() => LocalizationManager.OnLanguageLoaded -= SetSprite;

    /// <summary>The language of each flag by its name; a later flag of a language replaces an earlier one, and a name that is no language is logged.</summary>
    private Dictionary<Languages.Language, int> BuildIcons()
    {
        var icons = new Dictionary<Languages.Language, int>();
        for (var i = 0; i < lang_array.Length; i++)
        {
            if (lang_array[i] is not { } sprite)
            {
                continue;
            }
            if (LanguageNamed(sprite.Name) is { } lang)
            {
                icons[lang] = i;
            }
            else
            {
                Log.Info("LangButton: Key are not language " + sprite.Name);
            }
        }
        return icons;
    }

    private static Languages.Language? LanguageNamed(string name)
    {
        foreach (var lang in Enum.GetValues<Languages.Language>())
        {
            if (string.Equals(lang.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                return lang;
            }
        }
        return null;
    }
}
