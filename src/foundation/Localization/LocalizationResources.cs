using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The sound storage over the built-in resources, used when content bundles are off: the sounds of no language are
/// read once, the voices of a language on every switch to it. A language without voices is still made ready.
/// </summary>
public sealed class LocalizationResources : LocalizationStorage
{
    /// <summary>Resource folder of the voices: one subfolder a language, named exactly as the language.</summary>
    public const string multilanguage_path = "Sounds/MultiLanguage/";

    /// <summary>Resource folder of the sounds of no language.</summary>
    public const string nonlanguage_path = "Sounds/NonLanguage/";

    public LocalizationResources()
    {
        SoundFolders.Mount();
        foreach (var clip in Resources.LoadAll<AudioClip>(nonlanguage_path))
        {
            AddSound(clip, nonlanguage_sounds);
        }
    }

    public override void InitLanguage() => InitLanguageSounds(Languages.DetectLanguage(true));

    /// <summary>Nothing for the loaded language; an error, and no change, for one the project does not offer.</summary>
    public override void InitLanguage(Languages.Language lang)
    {
        if (lang == loaded_lang)
        {
            return;
        }
        if (!Languages.IsAvailable(lang))
        {
            Log.Error(log_prefix + "Language are not available for project " + lang);
            return;
        }
        InitLanguageSounds(lang);
    }

    private void InitLanguageSounds(Languages.Language lang)
    {
        language_sounds.Clear();
        var clips = Resources.LoadAll<AudioClip>(multilanguage_path + lang + "/");
        if (Platform.IsDebugBuild)
        {
            Log.Info(log_prefix + "Initialization localization resources for " + lang);
        }
        foreach (var clip in clips)
        {
            AddSound(clip, language_sounds);
        }
        SetReadyLanguage(lang, true);
    }
}
