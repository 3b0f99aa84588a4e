using System;
using System.Collections;
using Pello.Engine;

namespace Tolvo.Audio;

public sealed partial class AudioStream
{
    /// <summary>Plays a request: its first clip alone when <paramref name="firstOnly"/>, else its clips as a sequence.</summary>
    public PlayingSound Play(AudioHandler request, bool firstOnly)
    {
        if (Source is not { } s)
        {
            AudioLog.Write("Play is called on null AudioSource", true);
            return PlayingSound.Empty;
        }
        OnComplete = request.complete_action;
        if (Utils.isEditor && request.repeats < 0 && request.complete_action is not null)
        {
            AudioLog.Write(wrongOnCompleteSubscribe, true);
        }
        onStop.Clear();
        onStop += request.stop_action;
        s.IgnoreListenerPause = request.ignore_pause;
        SetOutputMixerGroup(request.mixer_group);
        SetPitch(request.pitch);
        s.Mute = container.IsMuted();
        mute_self = false;
        playing = true;
        paused = false;
        SetVolume(request.volume);
        PlayNumber++;
        if (firstOnly)
        {
            PlaySingle(s, request);
        }
        else
        {
            PlaySequence(s, request);
        }
        return request.handleless ? PlayingSound.Empty : new PlayingSound(this);
    }

    /// <summary>Changes the repetitions of a playing sound; a single play can only loop or not once started.</summary>
    public void SetLoops(int repetitions)
    {
        if (Source is not { } s)
        {
            return;
        }
        if (sequence_playing is not null)
        {
            s.Loop = false;
            sequence_playing.repeats = repetitions;
            return;
        }
        if (repetitions < 0)
        {
            s.Loop = true;
            KillSoundStopMonitor();
            return;
        }
        s.Loop = false;
        if (repetitions >= 2)
        {
            LogClip("Set repetitions not supported for started single play. Try set number of repetitions before Start playback.", true);
            return;
        }
        StartSoundStopMonitor();
    }

    /// <summary>Has the group watch for the end of the clip, each frame, and complete the stream when it comes.</summary>
    public void StartSoundStopMonitor()
    {
        sound_stop_monitor = true;
        container.WatchForEnds();
    }

    public void KillSoundStopMonitor() => sound_stop_monitor = false;

    /// <summary>Moves the own volume to <paramref name="target"/> over <paramref name="duration"/> seconds, then calls back; 0 or less is at once.</summary>
    public void SetSmoothVolume(float duration, float target, Action? callback)
    {
        CoroutineHandler.Stop(smooth_volume_change_action);
        smooth_volume_change_action = null;
        if (duration > 0)
        {
            var routine = CoroutineHandler.Start(FadeRoutine(duration, Math.Clamp(target, 0, 1), callback));
            // A fade that finished within its first step has already cleared its handle.
            if (routine is { IsRunning: true })
            {
                smooth_volume_change_action = routine;
            }
            return;
        }
        SetVolume(target);
        callback?.Invoke();
    }

    /// <summary>Fades out over <paramref name="fade_duration"/> (never past the sound's own end) and stops.</summary>
    public void Stop(float fade_duration)
    {
        if (Source is not { } s)
        {
            Stop();
            return;
        }
        if (!s.Loop)
        {
            fade_duration = Math.Min(fade_duration, GetTimeLeft());
        }
        SetSmoothVolume(fade_duration, 0, Stop);
    }

    /// <summary>Stops at once: the fade, the sequence and the monitor end, the source stops and the stop listeners run once.</summary>
    public void Stop()
    {
        if (!playing)
        {
            return;
        }
        CoroutineHandler.Stop(smooth_volume_change_action);
        smooth_volume_change_action = null;
        sequence_playing?.Cancel();
        sequence_playing = null;
        if (!IsPooled)
        {
            container.UnbindStream(this);
        }
        KillSoundStopMonitor();
        playing = false;
        paused = false;
        if (Source is { } s)
        {
            LogClip("Stopped", false);
            s.Stop();
            s.Clip = null;
        }
        else
        {
            AudioLog.Write("Stop is called on null AudioSource");
        }
        OnComplete = null;
        // A listener may start the next sound on this very stream, with listeners of its own: those go to a new list.
        if (onStop.Count > 0)
        {
            var listeners = onStop;
            onStop = new SafeEvent<Action>();
            listeners.InvokeAndClear();
        }
    }

    /// <summary>Ends a sound that finished by itself: stops it (stop listeners first), then runs its completion callback.</summary>
    public void CompleteStream()
    {
        if (!playing)
        {
            return;
        }
        var complete = OnComplete;
        LogClip("Completed", false);
        Stop();
        try
        {
            complete?.Invoke();
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Audio On Complete");
        }
    }

    public void Pause(bool pause)
    {
        if (Source is not { } s)
        {
            AudioLog.Write("Pause is called on null AudioSource", true);
            return;
        }
        if (!playing)
        {
            AudioLog.Write("Pause is called on non-playing AudioStream", true);
            return;
        }
        if (paused == pause)
        {
            return;
        }
        paused = pause;
        if (pause)
        {
            s.Pause();
        }
        else
        {
            s.UnPause();
        }
    }

    private void PlaySingle(AudioSource s, AudioHandler request)
    {
        s.Loop = request.loop;
        var clip = request.audio_clips![0];
        s.Clip = clip;
        s.Time = request.start_time > 0 && clip is not null && clip.Length > 0 ? request.start_time % clip.Length : 0;
        s.Play();
        if (!request.loop && request.managed_call_stop)
        {
            StartSoundStopMonitor();
        }
        LogClip("Play", false);
    }

    private void PlaySequence(AudioSource s, AudioHandler request)
    {
        s.Loop = false;
        s.Time = 0;
        sequence_playing = new AudioSequenceStream(this, request);
        if (AudioLog.IsDebug)
        {
            AudioLog.Write("Playing sequence " + Utils.ConvertToString(request.audio_clips!));
        }
        sequence_playing.Start();
    }

    /// <summary>Called by the sequence when its last round ends.</summary>
    internal void OnSequenceEnded(AudioSequenceStream sequence)
    {
        if (sequence_playing == sequence)
        {
            CompleteStream();
        }
    }

    private IEnumerator FadeRoutine(float duration, float target, Action? callback)
    {
        var rate = Math.Abs(volume_self - target) / duration;
        while (true)
        {
            if (volume_self == target)
            {
                smooth_volume_change_action = null;
                callback?.Invoke();
                yield break;
            }
            var unscaled = Source is { IgnoreListenerPause: true };
            var step = (float)(unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) * rate;
            SetVolume(volume_self > target ? Math.Max(target, volume_self - step) : Math.Min(target, volume_self + step));
            yield return null;
        }
    }
}
