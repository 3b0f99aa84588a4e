using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo.Audio;

/// <summary>
/// One audio group: a stored volume and mute, a pool of streams whose sources live on one holder object kept
/// across scenes, solo playback and volume fades. Streams on sources that callers supply join the group only while
/// they play. A throwing listener of the group's events is logged and the operation goes on.
/// </summary>
public sealed partial class AudioStreamContainer
{
    public const string settings_volume_pref = "tolvogroupvolume";
    public const string settings_muted_pref = "tolvogroupmuted";

    /// <summary>Seconds of real time between two steps of a group fade.</summary>
    public const double FadeStepSeconds = 0.2;

    private readonly List<AudioStream> elements = [];
    private readonly AudioGroupSettings group_settings;
    private SafeEvent<Action<bool>> groupMuted = new();
    private float volume;
    private bool handle_time_scale;
    private bool mute;
    private bool solo_playing;
    private Routine? fadeVolumeAction;

    public AudioStreamContainer(AudioGroupSettings group_settings, string name)
    {
        this.group_settings = group_settings;
        stream_type_name = name;
        solo_playing = group_settings.isSoloGroup;
        volume = StoredSettings.GetFloat(settings_volume_pref + name, 1);
        mute = StoredSettings.GetInt(settings_muted_pref + name) == 1;
        src_parent = new SceneObject("[" + name + "] AudioSources");
        Scene.Active.Add(src_parent);
        src_parent.KeepAcrossScenes();
    }

    public event CounterCallback? OnSoundPlayingRequest;

    public event CounterCallback? OnStopSound;

    /// <summary>Hears the effective group volume: volume × the group's multiplier.</summary>
    public event Action<float>? OnGroupVolumeChanged;

    public event Action<bool> OnGroupMuted
    {
        add => groupMuted += value;
        remove => groupMuted -= value;
    }

    /// <summary>The group's name: the suffix of its stored keys.</summary>
    public string stream_type_name { get; }

    /// <summary>The object that carries the group's pooled sources.</summary>
    public SceneObject src_parent { get; }

    public float Volume
    {
        get => volume;
        set => SetVolume(value, false);
    }

    public bool Solo
    {
        get => solo_playing;
        set => solo_playing = value;
    }

    /// <summary>While on, the pitch of the group's sounds follows the game's time scale.</summary>
    public bool HandleTimeScale
    {
        get => handle_time_scale;
        set
        {
            handle_time_scale = value;
            foreach (var stream in Snapshot())
            {
                stream.ResetPitch();
            }
        }
    }

    /// <summary>The streams, pooled and borrowed, in creation order.</summary>
    public IReadOnlyList<AudioStream> Streams => elements;

    public bool IsMuted() => mute;

    public bool IsMusicLike() => group_settings.isMusicLike;

    public float VolumeMultiplierForStreams() => volume * Multiplier;

    internal float Multiplier => (float)group_settings.volume_multiplier;

    public void SetVolume(float volume, bool save_prefs)
    {
        if (save_prefs)
        {
            StoreVolume(volume);
        }
        ApplyVolume(volume);
    }

    /// <summary>Fades the volume to <paramref name="volume"/> in steps every 0.2 s of real time; a duration of 0 or less is immediate.</summary>
    public void SetVolume(float volume, float duration, bool save_prefs)
    {
        if (duration <= 0)
        {
            SetVolume(volume, save_prefs);
            return;
        }
        if (save_prefs)
        {
            StoreVolume(volume);
        }
        CoroutineHandler.Stop(fadeVolumeAction);
        fadeVolumeAction = CoroutineHandler.Start(FadeVolume(Math.Clamp(volume, 0, 1), duration));
    }

    public void Mute(bool param, bool save_prefs)
    {
        mute = param;
        if (save_prefs)
        {
            StoredSettings.SetInt(settings_muted_pref + stream_type_name, param ? 1 : 0);
            NextFrameCall.SavePrefs();
        }
        foreach (var stream in Snapshot())
        {
            stream.ApplyGroupMute(param);
        }
        groupMuted.Invoke(param);
    }

    private void StoreVolume(float value)
    {
        StoredSettings.SetFloat(settings_volume_pref + stream_type_name, value);
        NextFrameCall.SavePrefs();
    }

    private void ApplyVolume(float value)
    {
        foreach (var stream in Snapshot())
        {
            stream.OnGroupVolume(Multiplier * value);
        }
        RaiseVolumeChanged(Multiplier * value);
        volume = value;
    }

    private System.Collections.IEnumerator FadeVolume(float target, float duration)
    {
        var step = Math.Abs(volume - target) / duration * (float)FadeStepSeconds;
        var wait = new WaitRealSeconds(FadeStepSeconds);
        while (volume != target)
        {
            // The last step lands on the target, whatever rounding the steps gathered.
            volume = Math.Abs(volume - target) <= step * 1.001f ? target : volume > target ? volume - step : volume + step;
            foreach (var stream in Snapshot())
            {
                stream.OnGroupVolume(volume * Multiplier);
            }
            RaiseVolumeChanged(volume * Multiplier);
            yield return wait;
        }
        fadeVolumeAction = null;
    }

    /// <summary>A copy of the streams, since stopping a borrowed stream removes it from the list.</summary>
    private AudioStream[] Snapshot() => elements.ToArray();

    private void RaiseVolumeChanged(float effective) => Listeners.Call(OnGroupVolumeChanged, effective, "Audio group " + stream_type_name);

    private int RaiseCounter(CounterCallback? callbacks, string? snd_name, int counter)
    {
        if (callbacks is null)
        {
            return counter;
        }
        foreach (var listener in callbacks.GetInvocationList())
        {
            try
            {
                ((CounterCallback)listener)(snd_name, ref counter);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Audio group " + stream_type_name);
            }
        }
        return counter;
    }
}
