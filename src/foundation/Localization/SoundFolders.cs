using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Where the app's sounds lie in the content folder ("sounds/effects", "sounds/music", "sounds/voices/english"),
/// shown under the resource folders that the localization storage reads them from.
/// </summary>
public static class SoundFolders
{
    public const string Effects = "sounds/effects";
    public const string Music = "sounds/music";

    /// <summary>The voices' folder: one subfolder a language, named as the language in lower case.</summary>
    public const string Voices = "sounds/voices/";

    /// <summary>Mounts the effects and the music as the sounds of no language, and each language's voices as its own; doing it again changes nothing.</summary>
    public static void Mount()
    {
        Resources.Mount(LocalizationResources.nonlanguage_path, Effects);
        Resources.Mount(LocalizationResources.nonlanguage_path, Music);
        foreach (var lang in Enum.GetValues<Languages.Language>())
        {
            if (lang != Languages.Language.None)
            {
                Resources.Mount(LocalizationResources.multilanguage_path + lang, Voices + lang.ToString().ToLowerInvariant());
            }
        }
    }
}
