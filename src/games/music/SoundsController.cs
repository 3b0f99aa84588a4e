using Pello.Engine;
using Tolvo.Audio;

namespace Games.PelloMusic;

/// <summary>
/// The rhythm game's sound bank and its two background tracks: the accompaniment on its own source, which always
/// sounds, and the melody on another, which the round silences at a miss. The app's own music is silent while the
/// bank is enabled.
/// </summary>
public sealed class SoundsController : Component
{
    public EventsWithSounds[] eventsWithSounds = [];
    public AudioSource? minusAudioSource;
    public AudioSource? plusAudioSource;

    public AudioClip? GetAudioClip(string eventName)
    {
        foreach (var entry in eventsWithSounds)
        {
            if (entry.eventName == eventName)
            {
                return entry.LocalizedAudioClip;
            }
        }
        return null;
    }

    public void SoundPlay(AudioSource? source, string eventName)
    {
        if (source is null)
        {
            return;
        }
        source.Clip = GetAudioClip(eventName);
        source.Play();
    }

    public void SoundPause(AudioSource? source, bool pause)
    {
        if (source is null)
        {
            return;
        }
        if (pause)
        {
            source.Pause();
        }
        else
        {
            source.Play();
        }
    }

    public void SetVolume(AudioSource? source, float volume)
    {
        if (source is not null)
        {
            source.Volume = volume;
        }
    }

    public AudioSource? GetAudioSource() => minusAudioSource;

    public AudioSource? GetPlusAudioSource() => plusAudioSource;

    protected override void OnCreated()
    {
        ObjectRefernces.soundsController = this;
        minusAudioSource = GetComponent<AudioSource>();
    }

    protected override void OnEnabled() => AudioControllerBase.SetMusicVolume(0, false);

    protected override void OnDisabled() => AudioControllerBase.SetMusicVolume(1, false);
}
