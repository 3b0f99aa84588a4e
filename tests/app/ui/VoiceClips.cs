using Pello.Engine;
using Tolvo;

namespace Project.Tests.UI;

/// <summary>A sound storage of the current language's silent lines of given lengths, and no sounds of no language.</summary>
internal sealed class VoiceClips : LocalizationStorage
{
    /// <summary>Makes a storage the localization's own.</summary>
    public static VoiceClips Install()
    {
        var clips = new VoiceClips();
        LocalizationManager.storage = clips;
        return clips;
    }

    /// <summary>A silent clip of <paramref name="seconds"/> for the line <paramref name="soundId"/>.</summary>
    public void Add(string soundId, double seconds) => AddSound(AudioClip.FromSamples(soundId, new float[(int)(seconds * 100)], 1, 100), language_sounds);

    public override void InitLanguage()
    {
    }

    public override void InitLanguage(Languages.Language lang)
    {
    }
}
