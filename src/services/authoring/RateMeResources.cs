using System;
using Pello.Engine;
using Tolvo.Rating;

namespace Tolvo;

/// <summary>
/// The rating dialog's resources: its template, and its voices under the names the module looks for
/// ("RateMeModuleRes/rateme_English"). The voices are made with the others, one "rateme" a language, so every
/// language's voices keep the same ids. A voice is read when first asked for, not at registration. Its texts are the content file "RateMeModuleRes/RateMeText".
/// </summary>
public static class RateMeResources
{
    /// <summary>The voice id of the spoken request in each language's voices.</summary>
    public const string VoiceId = "rateme";

    public static void Register()
    {
        Resources.Register(RateMeModule.TemplateResource, RateMeScene.Template());
        foreach (var lang in Enum.GetValues<Languages.Language>())
        {
            if (lang != Languages.Language.None)
            {
                // Reading a voice costs; only the language the dialog speaks in is ever read, when it asks.
                var voice = SoundFolders.Voices + lang.ToString().ToLowerInvariant() + "/" + VoiceId;
                Resources.Register(RateMeModule.ResourceFolder + "/" + RateMeModule.clip_prefix + "_" + lang, () => Resources.Load<AudioClip>(voice));
            }
        }
    }
}
