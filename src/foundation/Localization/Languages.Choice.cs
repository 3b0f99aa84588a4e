using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Which languages the project offers, the language to start with and the user's choice. A stored choice is used
/// as it is, even when the project no longer offers it; its texts then fall back to the main language's.
/// </summary>
public static partial class Languages
{
    /// <summary>System languages for which <see cref="IsMuslim"/> answers true, by the system's own names.</summary>
    private static readonly string[] MuslimLanguageNames = ["Kazakh", "Albanian", "Kyrgyz", "Sinhala", "Turkish", "Indonesian", "Arabic", "Bengali"];

    /// <summary>Raised with a language each time one is ready: its voices loaded and its text table asked for.</summary>
    public static event Action<Language> OnLangChange
    {
        add => LocalizationStorage.OnLanguageLoaded += value;
        remove => LocalizationStorage.OnLanguageLoaded -= value;
    }

    /// <summary>The languages offered, in order.</summary>
    public static Language[] available_languages => TolvoSettings.settings.available_languages;

    public static bool IsAvailable(Language lang) => Array.IndexOf(available_languages, lang) >= 0;

    /// <summary>The place of <paramref name="lang"/> among the languages whose content ships with the app; -1 for none or when absent.</summary>
    public static int IndexOfLocalStorage(Language lang) =>
        lang == Language.None ? -1 : Array.IndexOf(TolvoSettings.settings.localized_local_storage, lang);

    public static bool IsLocalStorage(Language lang) => IndexOfLocalStorage(lang) >= 0;

    /// <summary>The language that stands in for one the project may not offer: Russian for Belarusian and Ukrainian, Spanish for Catalan.</summary>
    public static Language GetOverrideLanguage(Language lang) => lang switch
    {
        Language.Belarusian or Language.Ukrainian => Language.Russian,
        Language.Catalan => Language.Spanish,
        _ => lang,
    };

    /// <summary>English when it is offered or nothing is; otherwise the first language offered.</summary>
    public static Language GetMainLanguage()
    {
        var offered = available_languages;
        return offered.Length == 0 || Array.IndexOf(offered, Language.English) >= 0 ? Language.English : offered[0];
    }

    /// <summary>The language after the current one in the offered list, wrapping round; the current one when it is not in the list.</summary>
    public static Language GetNextLanguage()
    {
        var offered = available_languages;
        var current = LocalizationManager.GetLanguage();
        var at = Array.IndexOf(offered, current);
        return at < 0 ? current : offered[(at + 1) % offered.Length];
    }

    /// <summary>The system language's English name, as the device gives it ("English", "Ukrainian").</summary>
    public static string GetOSLanguage() => Platform.SystemLanguage;

    /// <summary>The language named as the system language, ignoring case; English when none is.</summary>
    public static Language GetSystemLanguage()
    {
        var name = GetOSLanguage();
        if (Platform.IsDebugBuild)
        {
            Log.Info("Device language is " + name);
        }
        return Utils.ToEnum(name, Language.English);
    }

    /// <summary>
    /// The language to start with: the stored choice when there is one, unchecked; else the system language, and
    /// with <paramref name="checkAvailable"/> its stand-in or the main language when the project does not offer it.
    /// </summary>
    public static Language DetectLanguage(bool checkAvailable)
    {
        var stored = (Language)StoredSettings.GetInt(settings_lang_pref, (int)Language.None);
        if (stored != Language.None)
        {
            return stored;
        }
        var lang = GetSystemLanguage();
        if (checkAvailable && !IsAvailable(lang))
        {
            lang = GetOverrideLanguage(lang);
            if (!IsAvailable(lang))
            {
                return GetMainLanguage();
            }
        }
        return lang;
    }

    /// <summary>Stores <paramref name="lang"/> as the user's choice and asks for a save on the next frame.</summary>
    public static void SaveSetting(Language lang)
    {
        StoredSettings.SetInt(settings_lang_pref, (int)lang);
        NextFrameCall.SavePrefs();
    }

    /// <summary>Switches to <paramref name="lang"/>; the sound storage decides whether anything happens.</summary>
    public static void SetLanguage(Language lang)
    {
        if (Platform.IsDebugBuild)
        {
            Log.Info("Languages: SetLanguage to " + lang);
        }
        LocalizationManager.SetLanguage(lang);
    }

    /// <summary>Switches to the first offered language named exactly <paramref name="name"/>; nothing when none is.</summary>
    public static void SetLanguageByName(string name)
    {
        foreach (var lang in available_languages)
        {
            if (string.Equals(lang.ToString(), name, StringComparison.Ordinal))
            {
                SetLanguage(lang);
                return;
            }
        }
    }

    /// <summary>The current language's name.</summary>
    public static string GetLanguageName() => LocalizationManager.GetLanguage().ToString();

    /// <summary>Whether the system language is one of a fixed list (by its exact name).</summary>
    public static bool IsMuslim() => Array.IndexOf(MuslimLanguageNames, GetOSLanguage()) >= 0;
}
