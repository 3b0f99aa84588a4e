using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The localization facade: the current language, set through a sound storage that performs every switch; the
/// current text table with lookups by key; sounds by name. Calls made before it is set up are answered with a
/// default and an error line that says they came early.
/// </summary>
public static partial class LocalizationManager
{
    public const string log_prefix = "LocalizationManager: ";

    /// <summary>Ends the messages of calls made before the storage is set up.</summary>
    public const string earlyTryMessage = "Resources are still being analyzed. Everything should be ready during the transition from the initialization scene.";

    /// <summary>Raised with a language each time the storage reports one ready.</summary>
    public static event Action<Languages.Language> OnLanguageLoaded
    {
        add => LocalizationStorage.OnLanguageLoaded += value;
        remove => LocalizationStorage.OnLanguageLoaded -= value;
    }

    /// <summary>The sound storage; none before <see cref="Initialize"/>.</summary>
    public static LocalizationStorage? storage { get; set; }

    /// <summary>
    /// Sets the storage up, once, at app load, and starts it with <paramref name="target"/>, or with the language
    /// it detects itself when that is none.
    /// </summary>
    public static void Initialize(LocalizationStorage storage_handler, Languages.Language target)
    {
        storage = storage_handler;
        if (target != Languages.Language.None)
        {
            storage_handler.InitLanguage(target);
        }
        else
        {
            storage_handler.InitLanguage();
        }
    }

    /// <summary>The one way to switch language; the storage decides whether anything happens. Before set-up it is refused with an error.</summary>
    public static void SetLanguage(Languages.Language lang)
    {
        if (storage is null)
        {
            Log.Error(log_prefix + "You try to set the language [" + lang + "] early. " + earlyTryMessage);
            return;
        }
        storage.InitLanguage(lang);
    }

    /// <summary>The storage's loaded language; before set-up, the detected one.</summary>
    public static Languages.Language GetLanguage() => storage?.GetLoadedLang() ?? Languages.DetectLanguage(false);
}
