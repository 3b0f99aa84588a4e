using Pello.Engine;
using Tolvo;

namespace Games.PelloMusic;

/// <summary>One entry of the rhythm game's sound bank: a name and its clip, with a Russian clip where it has one.</summary>
public sealed class EventsWithSounds
{
    public string eventName = string.Empty;
    public AudioClip? audioClip;
    public AudioClip? ruAudioClip;

    /// <summary>The clip of the current language, falling back to the other when it is missing.</summary>
    public AudioClip? LocalizedAudioClip
    {
        get
        {
            var chosen = LocalizationManager.GetLanguage() == Languages.Language.Russian ? ruAudioClip : audioClip;
            return chosen ?? audioClip ?? ruAudioClip;
        }
    }
}
