using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>
/// Plays a random funny, sad or idle clip on its source when asked by a scene or animation event: only while the
/// source is silent, and at least <see cref="SoundDelay"/> seconds after the last clip ended.
/// </summary>
public sealed class vq_special_sounds_player : Component
{
    /// <summary>The player created last.</summary>
    public static vq_special_sounds_player? Instance;

    public AudioSource? SoundsSource;

    public List<AudioClip> FunnySounds = [];

    public List<AudioClip> SadSounds = [];

    public List<AudioClip> IdleSounds = [];

    /// <summary>A new clip may start only while this is below 0.</summary>
    public float LastSoundPlayed;

    /// <summary>Seconds after a clip ends before the next may start.</summary>
    public float SoundDelay = 1;

    /// <summary>A clip of this player is playing.</summary>
    public bool StartPlay;

    public void PlayRandomFunnySound() => PlayRandom(FunnySounds);

    public void PlayRandomSadSound() => PlayRandom(SadSounds);

    public void PlayRandomIdleSound() => PlayRandom(IdleSounds);

    protected override void OnCreated() => Instance = this;

    protected override void OnFrame()
    {
        if (StartPlay && SoundsSource is { IsPlaying: false })
        {
            StartPlay = false;
            LastSoundPlayed = SoundDelay;
        }
        if (!StartPlay && LastSoundPlayed >= 0)
        {
            LastSoundPlayed -= (float)Time.DeltaTime;
        }
    }

    private void PlayRandom(List<AudioClip> clips)
    {
        if (LastSoundPlayed >= 0 || SoundsSource is not { IsPlaying: false } source || clips.Count == 0)
        {
            return;
        }
        source.Clip = clips[Runtime.Current.Device.Random.Next(clips.Count)];
        source.Play();
        StartPlay = true;
    }
}
