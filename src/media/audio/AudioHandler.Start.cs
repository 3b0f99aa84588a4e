using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo.Audio;

public sealed partial class AudioHandler
{
    /// <summary>Seconds of game time after which a refused sound's stop callback runs.</summary>
    public const double RefusedStopDelay = 1;

    /// <summary>Requests kept for <see cref="Rent"/>, a few: plays rarely nest deeper than a stop that starts another.</summary>
    private const int KeptRequests = 8;

    private static readonly Stack<AudioHandler> Kept = new();

    /// <summary>
    /// A fresh request for <paramref name="clips"/>, a kept one when there is one. For a caller that gives out only
    /// the handle, never the request, and so hands the request back with <see cref="Return"/> once it has started.
    /// </summary>
    internal static AudioHandler Rent(IReadOnlyList<AudioClip?>? clips)
    {
        if (!Kept.TryPop(out var request))
        {
            return new AudioHandler(clips);
        }
        request.audio_clips = clips;
        return request;
    }

    /// <summary>Forgets the request's options and keeps it for the next <see cref="Rent"/>; a started stream keeps nothing of it.</summary>
    internal void Return()
    {
        (loop, volume, stream_group_id, duplicates_allowed, ignore_pause, managed_call_stop) = (false, 1, 0, true, false, true);
        (repeats, pitch, start_time, intervals, mixer_group) = (0, 1, 0, null, null);
        (complete_action, stop_action, audio_clips, playingSound, refusedStopCall, handleless) = (null, null, null, null, null, false);
        prompt = false;
        if (Kept.Count < KeptRequests)
        {
            Kept.Push(this);
        }
    }

    /// <summary>The handle of the started sound, or none before the start.</summary>
    public PlayingSound? PlayingHandle => playingSound;

    /// <summary>When started, the sound's time left; otherwise starts it and gives its length, 0.1 when nothing plays.</summary>
    public static explicit operator float(AudioHandler request)
    {
        if (request.IsStarted)
        {
            return request.playingSound!.TimeLeft();
        }
        var handle = request.Start();
        return handle.IsValid ? handle.Length() : 0.1f;
    }

    /// <summary>Starts on a pooled stream of the group.</summary>
    public PlayingSound Start() => InternalStart(null);

    /// <summary>Starts on <paramref name="source"/>, which joins the group while it plays; on a pooled stream when none.</summary>
    public PlayingSound Start(AudioSource? source) => InternalStart(source);

    public PlayingSound Play() => InternalStart(null);

    public PlayingSound Play(AudioSource? source) => InternalStart(source);

    /// <summary>Starts the request when it has not started yet, and gives its handle.</summary>
    public PlayingSound Playing() => IsStarted ? playingSound! : Start();

    public PlayingSound Wait() => Playing();

    /// <summary>
    /// Starts a spoken line: a fresh request becomes a voice; in a muted group nothing plays and the answer is none;
    /// otherwise <paramref name="speaking"/> hears true now and false when the line ends.
    /// </summary>
    public PlayingSound? StartPhrase(Action<bool>? speaking)
    {
        if (!IsStarted)
        {
            stream_group_id = AudioGroupSettings.VOICE;
        }
        if (AudioControllerBase.GetGroup(stream_group_id).IsMuted())
        {
            return null;
        }
        if (speaking is not null)
        {
            speaking(true);
            OnComplete(() => speaking(false));
        }
        return Playing();
    }

    public float CalculateFullLength() => AudioSequenceStream.CalculateLength(audio_clips, intervals, pitch);

    private PlayingSound InternalStart(AudioSource? source)
    {
        if (audio_clips is not { Count: > 0 })
        {
            QueueCallbacks();
            return playingSound = PlayingSound.Empty;
        }
        if (!AudioControllerBase.IsValidPlay())
        {
            Refuse();
            return playingSound = PlayingSound.Empty;
        }
        var group = AudioControllerBase.GetGroup(stream_group_id);
        group.SilencePrompt();
        if (!duplicates_allowed && audio_clips[0] is { } first && group.GetPlaying(first.Name) is { } running)
        {
            Adopt(running);
            return playingSound = running;
        }
        group.OnPrepareNewSound();
        var stream = source is not null ? new AudioStream(source, group) : group.GetEmpty();
        var single = audio_clips.Count <= 1 && repeats <= 1 && intervals is not { Count: > 0 };
        playingSound = stream.Play(this, single);
        if (!stream.playing && !stream.IsPooled)
        {
            group.UnbindStream(stream);
        }
        complete_action = null;
        if (prompt)
        {
            group.KeepPrompt(playingSound);
        }
        return playingSound;
    }

    /// <summary>A request without clips still keeps its word: completion, then stop, on the next frame.</summary>
    private void QueueCallbacks()
    {
        if (complete_action is not null)
        {
            NextFrameCall.Add(complete_action);
        }
        if (stop_action is not null)
        {
            NextFrameCall.Add(stop_action);
        }
    }

    /// <summary>A sound refused by the play lock never completes; its stop callback runs a second of game time later.</summary>
    private void Refuse()
    {
        if (stop_action is { } stop)
        {
            DelayedCallHandler.StopDelayedCall(refusedStopCall);
            refusedStopCall = DelayedCallHandler.DelayedCallScaled(stop, RefusedStopDelay);
        }
    }

    private void Adopt(PlayingSound running)
    {
        running.OnComplete(complete_action).OnStop(stop_action).Volume(volume).Pitch(pitch).MixerGroup(mixer_group);
        if (running.IsSequence())
        {
            running.Loops(repeats);
        }
        else
        {
            running.Loop(loop);
        }
    }
}
