using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo.Audio;

/// <summary>
/// A play request: options set through chained setters, then started. Once started, the setters that a playing
/// sound can follow pass through to its handle and the others are refused with an error line.
/// </summary>
public sealed partial class AudioHandler
{
    internal bool loop;
    internal float volume = 1;
    internal int stream_group_id;
    internal bool duplicates_allowed = true;
    internal bool ignore_pause;
    internal bool managed_call_stop = true;
    internal int repeats;
    internal float pitch = 1;
    internal float start_time;
    internal List<float>? intervals;
    internal string? mixer_group;
    internal Action? complete_action;
    internal Action? stop_action;
    internal IReadOnlyList<AudioClip?>? audio_clips;

    /// <summary>The caller takes no handle: the start gives the shared invalid one, and no new object.</summary>
    internal bool handleless;
    private PlayingSound? playingSound;
    private Routine? refusedStopCall;

    public AudioHandler(IReadOnlyList<AudioClip?>? clips) => audio_clips = clips;

    /// <summary>The group's index.</summary>
    public int GroupIndex => stream_group_id;

    public IReadOnlyList<AudioClip?>? Clips => audio_clips;

    public IReadOnlyList<float>? IntervalList => intervals;

    public bool DuplicatesAllowed => duplicates_allowed;

    public bool IgnoresPause => ignore_pause;

    /// <summary>Started: the handle is valid and its stream plays.</summary>
    public bool IsStarted => playingSound is { IsValid: true } handle && handle.IsPlaying();

    public AudioHandler Group(int index)
    {
        if (!Refused("Group"))
        {
            stream_group_id = index;
        }
        return this;
    }

    public AudioHandler LikeVoice() => Group(AudioGroupSettings.VOICE);

    public AudioHandler LikeMusic() => Group(AudioGroupSettings.MUSIC);

    // The setters test the start themselves rather than take a lambda: a sound played in play makes no garbage.
    public AudioHandler Volume(float volume)
    {
        var value = volume < 0 ? 1 : volume;
        if (Started() is { } handle)
        {
            handle.Volume(value);
        }
        else
        {
            this.volume = value;
        }
        return this;
    }

    public AudioHandler Loop(bool loop)
    {
        if (Started() is { } handle)
        {
            handle.Loop(loop);
        }
        else
        {
            (this.loop, repeats) = (loop, loop ? -1 : 0);
        }
        return this;
    }

    public AudioHandler Loops(int repetitions)
    {
        if (Started() is { } handle)
        {
            handle.Loops(repetitions);
        }
        else
        {
            (repeats, loop) = (repetitions, repetitions < 0);
        }
        return this;
    }

    public AudioHandler Pitch(float pitch)
    {
        if (Started() is { } handle)
        {
            handle.Pitch(pitch);
        }
        else
        {
            this.pitch = pitch;
        }
        return this;
    }

    public AudioHandler OnComplete(Action? callback)
    {
        if (Started() is { } handle)
        {
            handle.OnComplete(callback);
        }
        else
        {
            complete_action += callback;
        }
        return this;
    }

    public AudioHandler OnStop(Action? callback)
    {
        if (Started() is { } handle)
        {
            handle.OnStop(callback);
        }
        else
        {
            stop_action += callback;
        }
        return this;
    }

    public AudioHandler MixerGroup(string? mixer_group)
    {
        if (Started() is { } handle)
        {
            handle.MixerGroup(mixer_group);
        }
        else
        {
            this.mixer_group = mixer_group;
        }
        return this;
    }

    public AudioHandler IgnorePause(bool ignore)
    {
        if (!Refused("Ignore Pause"))
        {
            ignore_pause = ignore;
        }
        return this;
    }

    public AudioHandler Intervals(IEnumerable<float>? list)
    {
        if (!Refused("Intervals"))
        {
            intervals = list is null ? null : [.. list];
        }
        return this;
    }

    /// <summary>Adds <paramref name="list"/> to the intervals element by element where both have one; replaces them when there are none.</summary>
    public AudioHandler AddIntervals(IReadOnlyList<float>? list)
    {
        if (Refused("Intervals") || list is null || list.Count == 0)
        {
            return this;
        }
        if (intervals is not { Count: > 0 })
        {
            intervals = [.. list];
            return this;
        }
        for (var i = 0; i < Math.Min(intervals.Count, list.Count); i++)
        {
            intervals[i] += list[i];
        }
        return this;
    }

    public AudioHandler AllowDuplicate(bool allow)
    {
        if (!Refused("AllowDuplicate"))
        {
            duplicates_allowed = allow;
        }
        return this;
    }

    public AudioHandler StartTime(float seconds)
    {
        if (!Refused("StartTime"))
        {
            start_time = seconds;
        }
        return this;
    }

    /// <summary>Kept for callers that name a source here; the source is given to <see cref="Start(AudioSource)"/>.</summary>
    public AudioHandler Source(AudioSource? source) => this;

    public AudioHandler SetVolume(float volume) => Volume(volume);

    public AudioHandler SetLoop(bool loop) => Loop(loop);

    public AudioHandler SetPitch(float pitch) => Pitch(pitch);

    public AudioHandler SetIgnorePause(bool ignore) => IgnorePause(ignore);

    public AudioHandler SetIntervals(IEnumerable<float>? list) => Intervals(list);

    public AudioHandler SetMixerGroup(string? mixer_group) => MixerGroup(mixer_group);

    public bool Loop() => loop;

    public float Pitch() => pitch;

    public float Volume() => volume;

    /// <summary>The sound will not be watched for its end: it never completes by itself and its stream stays busy until stopped.</summary>
    public AudioHandler DisableManagedStopCall()
    {
        managed_call_stop = false;
        return this;
    }

    public AudioHandler DisableWarning() => this;

    /// <summary>Whether the sound has started, so <paramref name="label"/> can no longer change: that is an error line.</summary>
    private bool Refused(string label)
    {
        if (!IsStarted)
        {
            return false;
        }
        AudioLog.Write("Can't be changed " + label + " after start", true);
        return true;
    }

    /// <summary>The handle that a setter passes through to once the sound has started; none before.</summary>
    private PlayingSound? Started() => IsStarted ? playingSound : null;
}
