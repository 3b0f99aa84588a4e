using Pello.Engine;
using Tolvo;
using Tolvo.Audio;

namespace Project.Core;

/// <summary>The character's sounds through the app's audio facade: lines in the voice group, effects, music, and clips by id.</summary>
public sealed class AppCharacterSounds : ICharacterSounds
{
    public void PlayVoice(string soundId) => AudioControllerBase.PlayVoice(soundId, 1, false);

    public void PlayEffect(string soundId) => AudioController.PlaySound(soundId, StreamGroup.FX);

    public void PlayMusic(string soundId) => AudioControllerBase.PlayMusic(soundId, 1, true);

    public bool IsVoicePlaying(string soundId) => AudioController.IsSoundPlaying(soundId, StreamGroup.VOICE);

    public void StopVoices() => AudioController.Release(StreamGroup.VOICE);

    /// <summary>The current language's clip, else the language-free one; a table that answers yes without a clip counts as not found.</summary>
    public AudioClip? FindClip(string soundId)
    {
        if (LocalizationManager.storage is not { } storage)
        {
            return null;
        }
        if (storage.TryGetSoundLang(soundId, out var clip) && clip is not null)
        {
            return clip;
        }
        return storage.TryGetSoundNonLang(soundId, out clip) ? clip : null;
    }
}
