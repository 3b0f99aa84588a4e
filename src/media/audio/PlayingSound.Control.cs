/*
 * Changes or stops a sound through its handle. Setters pass through Apply, which acts on the
 * stream while this play lasts and otherwise only warns, and they return the handle so that calls
 * chain.
 */
using System;

namespace Tolvo.Audio;

public sealed partial class PlayingSound
{
    /// <summary>
    /// A negative volume stands for full volume: -0.5 sets 1.
    /// </summary>
    public PlayingSound Volume(float volume) => Apply(s => s.SetVolume(volume < 0 ? 1 : volume));

    /// <summary>
    /// Passes -1 for a loop, the count that Loop() and Loops() read back as endless, and 0 for
    /// none.
    /// </summary>
    public PlayingSound Loop(bool loop) => Apply(s => s.SetLoops(loop ? -1 : 0));

    public PlayingSound Loops(int repetitions) => Apply(s => s.SetLoops(repetitions));

    public PlayingSound Mute(bool mute) => Apply(s => s.SetMute(mute));

    public PlayingSound Pitch(float pitch) => Apply(s => s.SetPitch(pitch));

    public PlayingSound MixerGroup(string? mixer_group) => Apply(s => s.SetOutputMixerGroup(mixer_group));

    public PlayingSound Time(float seconds) => Apply(s =>
    {
        if (s.Source is { } source)
        {
            source.Time = seconds;
        }
    });

    public PlayingSound FadeVolume(float target, float duration, Action? callback) => Apply(s => s.SetSmoothVolume(duration, target, callback));

    public PlayingSound Pause(bool pause) => Apply(s => s.Pause(pause));

    /// <summary>Calls back when the sound has finished by itself; on a sound that already ended, on the next frame.</summary>
    public PlayingSound OnComplete(Action? callback)
    {
        if (callback is null)
        {
            return this;
        }
        if (stream is null)
        {
            NextFrameCall.Add(callback);
            return this;
        }
        stream.OnComplete += callback;
        // A negative count loops without end, so the sound would not finish by itself; the editor
        // logs this, yet the callback stays subscribed.
        if (Utils.isEditor && Loops() < 0)
        {
            AudioLog.Write(AudioStream.wrongOnCompleteSubscribe, true);
        }
        return this;
    }

    /// <summary>Calls back when the sound stops for any reason; on a sound that already stopped, on the next frame.</summary>
    public PlayingSound OnStop(Action? callback)
    {
        if (callback is null)
        {
            return this;
        }
        if (stream is null)
        {
            NextFrameCall.Add(callback);
        }
        else
        {
            stream.OnStop += callback;
        }
        return this;
    }

    /// <summary>
    /// Unlike the setters, stopping a sound that has already ended gives no warning.
    /// </summary>
    public void Stop() => stream?.Stop();

    public void Stop(float fade_duration) => stream?.Stop(fade_duration);

    public PlayingSound Wait() => this;

    /// <summary>
    /// The stream property compares play numbers, so a handle made for play 3 leaves play 4 of a
    /// reused stream untouched.
    /// </summary>
    private PlayingSound Apply(Action<AudioStream> change)
    {
        if (stream is null)
        {
            Warn();
        }
        else
        {
            change(stream);
        }
        return this;
    }
}
