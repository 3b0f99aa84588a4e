using System;
using Pello.Engine;

namespace Tolvo.Audio;

/// <summary>
/// One playback stream of a group: an audio source that plays one clip or a sequence of clips with pauses and
/// repetitions, and tells when its sound completes by itself (<see cref="OnComplete"/>) and whenever it stops
/// (<see cref="OnStop"/>, which runs first). Its source may be destroyed by its owner at any time: every use
/// checks it, and a stream without one plays nothing and stops only its own bookkeeping.
/// </summary>
public sealed partial class AudioStream
{
    public const string wrongOnCompleteSubscribe = "You are trying to add a listener to the OnComplete event, while the sound is in the loop. Under these conditions, the event will never be triggered.\nYou can use the Onstop event that will be triggered when sound is interrupted.\nThe subscription will still be successful if you are confident that you are doing.";

    private readonly AudioSource? src;
    private readonly AudioStreamContainer container;
    private SafeEvent<Action> onStop = new();
    private AudioSequenceStream? sequence_playing;
    private Routine? smooth_volume_change_action;
    private readonly WaitForEndAudio endWait;

    public AudioStream(AudioSource? src, AudioStreamContainer container)
    {
        this.src = src;
        this.container = container;
        endWait = new WaitForEndAudio(this);
        if (src.IsAlive())
        {
            src!.PlayOnEnable = false;
        }
        container.BindStream(this);
    }

    /// <summary>Runs when the sound ends by itself, after the stop listeners.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Runs whenever the stream stops, for any reason.</summary>
    public SafeEvent<Action> OnStop
    {
        get => onStop;
        set => onStop = value ?? new SafeEvent<Action>();
    }

    public bool playing { get; private set; }

    /// <summary>Counts the sounds started on the stream, so a handle tells its own sound from a later one.</summary>
    public int PlayNumber { get; private set; }

    /// <summary>Whether the group completes the stream when its single clip has played out.</summary>
    internal bool sound_stop_monitor { get; private set; }

    /// <summary>Whether the clip watched for has played out (or the source is gone).</summary>
    internal bool EndReached => !endWait.KeepWaiting;

    public bool paused { get; private set; }

    public bool mute_self { get; private set; }

    public float volume_self { get; private set; } = 1;

    public float pitch_self { get; private set; } = 1;

    public AudioStreamContainer Container => container;

    /// <summary>The source, or none once it has been destroyed.</summary>
    public AudioSource? Source => src.IsAlive() ? src : null;

    /// <summary>A pooled stream's source sits on its group's holder object; only those are reused.</summary>
    public bool IsPooled => IsAttachedTo(container.src_parent);

    public bool HasCompleteListener => OnComplete is not null;

    /// <summary>True for a stream whose source still exists.</summary>
    public static implicit operator bool(AudioStream? stream) => stream is not null && stream.Source is not null;

    public void SetVolume(float volume)
    {
        volume_self = volume;
        if (Source is { } s)
        {
            s.Volume = container.Volume * container.Multiplier * volume_self;
        }
    }

    public void SetMute(bool mute)
    {
        mute_self = mute;
        if (Source is { } s)
        {
            s.Mute = mute_self || container.IsMuted();
        }
    }

    public void SetPitch(float pitch)
    {
        pitch_self = pitch;
        ApplyPitch();
    }

    public void SetOutputMixerGroup(string? mixer_group)
    {
        if (Source is { } s)
        {
            s.Group = mixer_group;
        }
    }

    /// <summary>The source's volume for a group volume (already multiplied by the group's multiplier).</summary>
    public void OnGroupVolume(float volume)
    {
        if (Source is { } s)
        {
            s.Volume = volume_self * volume;
        }
    }

    public bool IsSequence() => sequence_playing is not null;

    /// <summary>The sequence that plays now, or none.</summary>
    public AudioSequenceStream? Sequence => sequence_playing;

    public float GetTimeLeft()
    {
        if (!playing)
        {
            return 0.1f;
        }
        if (sequence_playing is not null)
        {
            return sequence_playing.length;
        }
        return Source is { Clip: { } clip } s ? (float)(clip.Length / pitch_self - s.Time) : 0;
    }

    public float GetLength()
    {
        if (sequence_playing is not null)
        {
            return sequence_playing.length;
        }
        return Source is { Clip: { } clip } ? (float)(clip.Length / Math.Abs(pitch_self)) : 0;
    }

    /// <summary>Whether the stream plays <paramref name="clip_name"/> now, or anywhere in its sequence when asked; any letter case.</summary>
    public bool IsPlayingClip(string clip_name, bool searchInWholeSequence)
    {
        if (!playing)
        {
            return false;
        }
        if (searchInWholeSequence && sequence_playing is not null)
        {
            foreach (var clip in sequence_playing.clips)
            {
                if (clip is not null && string.Equals(clip.Name, clip_name, StringComparison.OrdinalIgnoreCase))
                {
                    return true;
                }
            }
            return false;
        }
        return string.Equals(GetClipName(), clip_name, StringComparison.OrdinalIgnoreCase);
    }

    public string GetClipName() => Source?.Clip?.Name ?? string.Empty;

    public bool IsAttachedTo(SceneObject? obj) => Source is { } s && obj is not null && s.Object == obj;

    public void LogClip(string msg, bool error)
    {
        if (!error && !AudioLog.IsDebug)
        {
            return;
        }
        var source = Source is { } s ? s.Object.Name : "source is missing";
        AudioLog.Write("Audio: " + source + " [" + GetClipName() + "] " + msg, error);
    }

    /// <summary>Follows a group mute, unless the stream muted itself.</summary>
    internal void ApplyGroupMute(bool mute)
    {
        if (!mute_self && Source is { } s)
        {
            s.Mute = mute;
        }
    }

    /// <summary>Sets the plain pitch again, as when the group stops following the time scale.</summary>
    internal void ResetPitch()
    {
        if (Source is { } s)
        {
            s.Pitch = pitch_self;
        }
    }

    /// <summary>The pitch rule: the own pitch, times the time scale while the group follows it and the source obeys the listener's pause.</summary>
    internal void ApplyPitch()
    {
        if (Source is not { } s)
        {
            return;
        }
        var scaled = container.HandleTimeScale && !s.IgnoreListenerPause;
        s.Pitch = scaled ? pitch_self * Time.TimeScale : pitch_self;
    }
}
