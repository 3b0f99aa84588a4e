using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Where sounds are found by name: the current language's voices and the sounds of no language, each table keyed
/// by the lower-case name and read in any case. A storage also performs a language switch: it loads the voices,
/// then marks the language ready, which asks for its text table, stores the choice and raises the language-loaded
/// event.
/// </summary>
public abstract class LocalizationStorage
{
    public const string log_prefix = "LocalizationManager: ";

    /// <summary>The language-loaded event; it exists before any storage, so listeners can join at any time.</summary>
    public static SafeEvent<Action<Languages.Language>> OnLanguageLoaded { get; internal set; } = new();

    /// <summary>The current language's voices.</summary>
    protected Dictionary<string, AudioClip> language_sounds { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The sounds that are the same in every language.</summary>
    protected Dictionary<string, AudioClip> nonlanguage_sounds { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The language whose voices are loaded; none at first.</summary>
    protected Languages.Language loaded_lang { get; set; }

    /// <summary>Starts with the detected language.</summary>
    public abstract void InitLanguage();

    /// <summary>Switches to <paramref name="lang"/>.</summary>
    public abstract void InitLanguage(Languages.Language lang);

    /// <summary>The loaded language, or the detected one while none is loaded.</summary>
    public virtual Languages.Language GetLoadedLang() => loaded_lang != Languages.Language.None ? loaded_lang : Languages.DetectLanguage(false);

    public virtual bool IsLanguageReady() => loaded_lang != Languages.Language.None;

    /// <summary>The current language's voice named <paramref name="name"/>, in any case.</summary>
    public virtual bool TryGetSoundLang(string name, out AudioClip? clip) => Find(language_sounds, name, out clip);

    /// <summary>The sound of no language named <paramref name="name"/>; with that table empty, success without a clip.</summary>
    public virtual bool TryGetSoundNonLang(string name, out AudioClip? clip)
    {
        if (nonlanguage_sounds.Count == 0)
        {
            clip = null;
            return true;
        }
        return Find(nonlanguage_sounds, name, out clip);
    }

    /// <summary>Adds <paramref name="clip"/> under its lower-case name; a name already held keeps its first clip, and the later one is logged.</summary>
    protected static void AddSound(AudioClip clip, Dictionary<string, AudioClip> table)
    {
        try
        {
            table.Add(clip.Name.ToLowerInvariant(), clip);
        }
        catch (ArgumentException e)
        {
            Utils.LogException(e, log_prefix + "Can't add sound [" + clip.Name + "]");
        }
    }

    /// <summary>
    /// Marks <paramref name="lang"/> ready: it becomes the loaded language, its text table is asked for, the choice
    /// is stored when <paramref name="save"/>, and the language-loaded event is raised, in that order.
    /// </summary>
    protected void SetReadyLanguage(Languages.Language lang, bool save)
    {
        loaded_lang = lang;
        LocalizationManager.InitLanguageText(lang);
        if (save)
        {
            Languages.SaveSetting(lang);
        }
        if (OnLanguageLoaded)
        {
            OnLanguageLoaded.Invoke(lang);
        }
    }

    /// <summary>Adds a clip given from outside to the voices or to the sounds of no language.</summary>
    internal void AddSound(AudioClip clip, bool multilanguage) => AddSound(clip, multilanguage ? language_sounds : nonlanguage_sounds);

    private static bool Find(Dictionary<string, AudioClip> table, string name, out AudioClip? clip)
    {
        var found = table.TryGetValue(name, out var held);
        clip = held;
        return found;
    }
}
