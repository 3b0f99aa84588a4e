using System;
using System.Collections.Generic;
using Pello.Engine;
using Project;

namespace Games.RoundFrame;

/// <summary>The game's own clips by use.</summary>
public sealed class MusicSettings : SettingsBase
{
    public SoundSettings[] soundSettings = [];

    public AudioClip? GetAudioClip(MusicType musicType) => Array.Find(soundSettings, entry => entry.musicType == musicType)?.audio;

    public sealed class SoundSettings
    {
        public string caption = "";

        public MusicType musicType;

        public AudioClip? audio;
    }
}

/// <summary>
/// A pool of audio sources on the engine's object for the game's own clips and Pello's voice clips. It only hands
/// clips to sources and never starts one: the round's music plays through the shell's music, and Pello's voice
/// packs are empty, so nothing is heard from it.
/// </summary>
public sealed class MusicManager : ManagerBase, IHeldWithRound
{
    public const string VoicePath = "Berries";

    private readonly List<AudioSource> audioSources = [];

    private MusicSettings? musicSettings;

    private PelloVoice? _pelloVoice;

    public IReadOnlyList<AudioSource> Sources => audioSources;

    public void HoldWithRound() => AudioStopAll();

    public void StartWithRound() => AudioPlay(MusicType.BackgroundMusic, true);

    /// <summary>The first source that does not play; a new one on the engine's object when every one plays.</summary>
    public AudioSource GetAudioSource()
    {
        foreach (var source in audioSources)
        {
            if (!source.IsPlaying)
            {
                return source;
            }
        }
        var added = GameEngine.GetInstance()!.GetGameObject().Add(new AudioSource());
        audioSources.Add(added);
        return added;
    }

    public void AudioPlay(MusicType musicType, bool loop)
    {
        var source = GetAudioSource();
        source.Clip = musicSettings?.GetAudioClip(musicType);
        source.Loop = loop;
    }

    public void AudioStop(MusicType musicType)
    {
        var clip = musicSettings?.GetAudioClip(musicType);
        audioSources.Find(source => ReferenceEquals(source.Clip, clip))?.Stop();
    }

    /// <summary>The background clip's source is paused, so it can go on; every other playing source stops.</summary>
    public void AudioStopAll()
    {
        var background = musicSettings?.GetAudioClip(MusicType.BackgroundMusic);
        foreach (var source in audioSources)
        {
            if (!source.IsPlaying)
            {
                continue;
            }
            if (background is not null && ReferenceEquals(source.Clip, background))
            {
                source.Pause();
            }
            else
            {
                source.Stop();
            }
        }
    }

    public void PlayPelloSoundAudioClip(PelloAnimationType pelloAnimationType)
    {
        var source = GetAudioSource();
        source.Clip = GetPelloSoundAudioClip(pelloAnimationType);
        source.Loop = false;
    }

    /// <summary>Pello's clip for an animation, from the pack of its mood and number; none for any other type.</summary>
    public AudioClip? GetPelloSoundAudioClip(PelloAnimationType type) => PackOf(type)?.GetSound();

    /// <summary>The voice holder the manager loaded, until its teardown.</summary>
    internal PelloVoice? Voice => _pelloVoice;

    private ISoundProvider? PackOf(PelloAnimationType type) => _pelloVoice is not { } voice ? null : type switch
    {
        PelloAnimationType.PelloIdle1 => voice.pelloIdleSounds1,
        PelloAnimationType.PelloIdle2 => voice.pelloIdleSounds2,
        PelloAnimationType.PelloIdle3 => voice.pelloIdleSounds3,
        PelloAnimationType.PelloIdle4 => voice.pelloIdleSounds4,
        PelloAnimationType.PelloFunny1 => voice.pelloFunnySounds1,
        PelloAnimationType.PelloFunny2 => voice.pelloFunnySounds2,
        PelloAnimationType.PelloFunny3 => voice.pelloFunnySounds3,
        PelloAnimationType.PelloFunny4 => voice.pelloFunnySounds4,
        PelloAnimationType.PelloSad1 => voice.pelloSadSounds1,
        PelloAnimationType.PelloSad2 => voice.pelloSadSounds2,
        PelloAnimationType.PelloSad3 => voice.pelloSadSounds3,
        PelloAnimationType.PelloSad4 => voice.pelloSadSounds4,
        _ => null,
    };

    protected override void InitializeInherit(GameEngineToken token)
    {
        audioSources.Clear();
        musicSettings = GameEngine.GetInstance()?.GetSettings<MusicSettings>();
        _pelloVoice = new PelloVoice(VoicePath);
        _pelloVoice.Load();
    }

    protected override void StartInherit(GameEngineToken token)
    {
    }

    protected override void UpdateInherit(GameEngineToken token)
    {
    }

    protected override void FixedUpdateInherit(GameEngineToken token)
    {
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        _pelloVoice = null;
        foreach (var source in audioSources)
        {
            source.Destroy();
        }
        audioSources.Clear();
    }
}
