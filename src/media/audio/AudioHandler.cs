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

    public AudioHandler Group(int index) => Before("Group", () => stream_group_id = index);

    public AudioHandler LikeVoice() => Group(AudioGroupSettings.VOICE);

    public AudioHandler LikeMusic() => Group(AudioGroupSettings.MUSIC);

    public AudioHandler Volume(float volume)
    {
        var value = volume < 0 ? 1 : volume;
        return Either(() => this.volume = value, h => h.Volume(value));
    }

    public AudioHandler Loop(bool loop) => Either(() => (this.loop, repeats) = (loop, loop ? -1 : 0), h => h.Loop(loop));

    public AudioHandler Loops(int repetitions) => Either(() => (repeats, loop) = (repetitions, repetitions < 0), h => h.Loops(repetitions));

    public AudioHandler Pitch(float pitch) => Either(() => this.pitch = pitch, h => h.Pitch(pitch));

    public AudioHandler OnComplete(Action? callback) => Either(() => complete_action += callback, h => h.OnComplete(callback));

    public AudioHandler OnStop(Action? callback) => Either(() => stop_action += callback, h => h.OnStop(callback));

    public AudioHandler MixerGroup(string? mixer_group) => Either(() => this.mixer_group = mixer_group, h => h.MixerGroup(mixer_group));

    public AudioHandler IgnorePause(bool ignore) => Before("Ignore Pause", () => ignore_pause = ignore);

    public AudioHandler Intervals(IEnumerable<float>? list) => Before("Intervals", () => intervals = list is null ? null : [.. list]);

    /// <summary>Adds <paramref name="list"/> to the intervals element by element where both have one; replaces them when there are none.</summary>
    public AudioHandler AddIntervals(IReadOnlyList<float>? list) => Before("Intervals", () =>
    {
        if (list is null || list.Count == 0)
        {
            return;
        }
        if (intervals is not { Count: > 0 })
        {
            intervals = [.. list];
            return;
        }
        for (var i = 0; i < Math.Min(intervals.Count, list.Count); i++)
        {
            intervals[i] += list[i];
        }
    });

    public AudioHandler AllowDuplicate(bool allow) => Before("AllowDuplicate", () => duplicates_allowed = allow);

    public AudioHandler StartTime(float seconds) => Before("StartTime", () => start_time = seconds);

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

    private AudioHandler Before(string label, Action set)
    {
        if (IsStarted)
        {
            AudioLog.Write("Can't be changed " + label + " after start", true);
        }
        else
        {
            set();
        }
        return this;
    }

    private AudioHandler Either(Action set, Action<PlayingSound> forward)
    {
        if (IsStarted)
        {
            forward(playingSound!);
        }
        else
        {
            set();
        }
        return this;
    }
}
