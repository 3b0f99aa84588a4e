using System;
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo.Audio;

/// <summary>
/// Plays a stream's clips one after another, with a pause before each (an extra entry is a pause after the last),
/// for a number of rounds: 0 or 1 once, n ≥ 2 n rounds, negative for ever. Pauses run on real time when the
/// source plays through the listener's pause, else on game time. A clip that is missing passes one frame.
/// </summary>
public sealed class AudioSequenceStream : IEnumerator
{
    private readonly AudioStream stream;
    private Routine? routine;
    private int index;
    private bool delayNow = true;

    public AudioSequenceStream(AudioStream stream, AudioHandler request)
    {
        this.stream = stream;
        clips = [.. request.audio_clips ?? []];
        intervals = request.intervals is null ? null : [.. request.intervals];
        repeats = request.repeats;
        length = CalculateLength(clips, intervals, request.pitch);
    }

    public IReadOnlyList<AudioClip?> clips { get; }

    public IReadOnlyList<float>? intervals { get; }

    /// <summary>The whole length of one round in seconds, computed once.</summary>
    public float length { get; }

    /// <summary>Rounds still to play; changed while playing by <see cref="AudioStream.SetLoops"/>.</summary>
    public int repeats { get; set; }

    public object? Current { get; private set; }

    /// <summary>
    /// One round's length: 0.1 s, then for each clip the pauses before it, its length at the pitch and one frame;
    /// pauses before a missing clip carry on to the next, and what is left at the end is the trailing pause.
    /// </summary>
    public static float CalculateLength(IReadOnlyList<AudioClip?>? clips, IReadOnlyList<float>? intervals, float pitch)
    {
        var total = 0.1;
        var pending = 0.0;
        var count = clips?.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            if (intervals is not null && i < intervals.Count)
            {
                pending += intervals[i];
            }
            if (clips![i] is { } clip)
            {
                total += pending + (clip.Length / Math.Abs(pitch)) + Time.DeltaTime;
                pending = 0;
            }
        }
        for (var i = count; intervals is not null && i < intervals.Count; i++)
        {
            pending += intervals[i];
        }
        return (float)(total + pending);
    }

    public void Start() => routine = CoroutineHandler.Start(this);

    /// <summary>Ends the routine without completing the stream.</summary>
    public void Cancel()
    {
        CoroutineHandler.Stop(routine);
        routine = null;
    }

    public bool MoveNext()
    {
        Current = null;
        if (delayNow && intervals is not null && index < intervals.Count)
        {
            var seconds = intervals[index];
            var realtime = stream.Source is { IgnoreListenerPause: true };
            Current = realtime ? new WaitRealSeconds(seconds) : new WaitSeconds(seconds);
            delayNow = false;
            return true;
        }
        if (index < clips.Count)
        {
            PlayClip(clips[index]);
            index++;
            delayNow = true;
            return true;
        }
        if (repeats is 0 or 1)
        {
            stream.OnSequenceEnded(this);
            return false;
        }
        repeats--;
        index = 0;
        delayNow = true;
        return true;
    }

    public void Reset()
    {
        delayNow = true;
        index = 0;
    }

    private void PlayClip(AudioClip? clip)
    {
        if (clip is null || stream.Source is not { } source)
        {
            return;
        }
        source.Clip = clip;
        source.Play();
        Current = new WaitForEndAudio(stream);
    }
}
