using Pello.Engine;

namespace Tolvo.Audio;

/// <summary>Sounds by name, as the localization manager finds them.</summary>
public static class LanguageAudio
{
    /// <summary>The clip for <paramref name="name"/>: the language's voice first, then the sound of no language; the flag is not used.</summary>
    public static AudioClip? GetSoundByName(string name, bool multilanguage) => LocalizationManager.GetSound(name);
}
