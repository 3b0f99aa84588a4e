using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Pello.Engine;

/// <summary>
/// Plays a clip, and one-shots over it, on the engine's clock: positions advance by unscaled real time × pitch
/// whether or not a sound device exists and whether or not the source is muted, so every sound ends on time. A
/// sound that ends by itself stops and rewinds to 0; a pause keeps its place; a looping clip wraps. A sound
/// started in a frame stands at its start when that frame ends. Disabling or destroying the source stops all it
/// plays.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Fastest playback; there is no reverse play, so the slowest is 0, which holds the sound still.</summary>
    public const double MaxPitch = 3;

    private List<OneShot> _oneShots = [];
    private AudioSystem? _system;
    private AudioClip? _clip;
    private double _volume = 1;
    private double _pitch = 1;
    private ClipState _state;
    private bool _paused;
    private double _samples;
    private double _delay;
    private int _voiceId;
    private int _heldFrame = -1;

    private enum ClipState
    {
        Stopped,

        /// <summary>Waiting out the delay of <see cref="PlayDelayed"/>.</summary>
        Scheduled,
        Playing,
    }

    /// <summary>The clip <see cref="Play"/> plays. Another clip stops the one playing and rewinds; one-shots go on.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            StopClip();
            _clip = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public double Volume
    {
        get => _volume;
        set => _volume = Mathx.Clamp01(value);
    }

    /// <summary>Playback speed, from 0 to <see cref="MaxPitch"/>; it also shortens or lengthens the time a sound takes.</summary>
    public double Pitch
    {
        get => _pitch;
        set => _pitch = Mathx.Clamp(value, 0, MaxPitch);
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source; its sounds still advance and end on time.</summary>
    public bool Mute { get; set; }

    /// <summary>Keeps this source playing while <see cref="AudioListener.Pause"/> holds the others.</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>A label of the mix group the sound belongs to; the engine only passes it on to what was played.</summary>
    public string? Group { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True while the clip or a one-shot plays or waits out its delay; false while paused and once all ended.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_state != ClipState.Stopped && !_paused)
            {
                return true;
            }
            foreach (var shot in _oneShots)
            {
                if (!shot.Paused)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The clip's position in seconds: 0 when stopped or ended, kept while paused. Setting it seeks.</summary>
    public double Time
    {
        get => _clip is null ? 0 : _samples / _clip.SampleRate;
        set
        {
            if (_clip is not null)
            {
                Seek(value * _clip.SampleRate);
            }
        }
    }

    /// <summary>The clip's position in samples of one channel. Setting it seeks.</summary>
    public int TimeSamples
    {
        get => (int)_samples;
        set => Seek(value);
    }

    internal int Slot { get; set; } = -1;

    /// <summary>
    /// Plays the clip: resumes it when paused, restarts it from 0 when it plays, and otherwise starts at
    /// <see cref="Time"/>. Paused one-shots resume too.
    /// </summary>
    public void Play()
    {
        if (!CanStart())
        {
            return;
        }
        if (Resume() || _clip is null)
        {
            return;
        }
        if (_state != ClipState.Stopped)
        {
            _samples = 0;
        }
        StartClip();
    }

    /// <summary>As <see cref="Play"/> with a restart, after <paramref name="seconds"/> of the same clock the sound runs on.</summary>
    public void PlayDelayed(double seconds)
    {
        if (!CanStart() || _clip is null)
        {
            return;
        }
        Resume();
        if (_state != ClipState.Stopped)
        {
            StopClip();
        }
        if (seconds <= 0)
        {
            StartClip();
            return;
        }
        _state = ClipState.Scheduled;
        _delay = seconds;
        _heldFrame = Runtime.CurrentFrame;
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (_state != ClipState.Stopped)
        {
            _paused = true;
        }
        foreach (ref var shot in CollectionsMarshal.AsSpan(_oneShots))
        {
            shot.Paused = true;
        }
    }

    /// <summary>Lets what <see cref="Pause"/> held play on.</summary>
    public void UnPause() => Resume();

    /// <summary>Stops the clip and every one-shot, and rewinds to 0.</summary>
    public void Stop()
    {
        StopClip();
        _oneShots.Clear();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays, at the source's volume × <paramref name="volumeScale"/> (0 to 1).</summary>
    public void PlayOneShot(AudioClip? clip, double volumeScale = 1)
    {
        if (clip is null || !CanStart())
        {
            return;
        }
        _oneShots.Add(new OneShot
        {
            Clip = clip,
            VolumeScale = Mathx.Clamp01(volumeScale),
            VoiceId = _system!.NextVoiceId(),
            HeldFrame = Runtime.CurrentFrame,
        });
        _system.Record(clip.Name, Group);
    }

    protected override void OnEnabled()
    {
        _system = AudioSystem.Of();
        _system.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        Stop();
        _system?.Remove(this);
    }

    protected override void OnCloned()
    {
        // A copy starts silent: it shares the clip and settings, not what the original was playing.
        _oneShots = [];
        _system = null;
        Slot = -1;
        StopClip();
    }

    /// <summary>Moves the clip and one-shots on by <paramref name="seconds"/> of real time, ending what reaches its end.</summary>
    internal void Advance(double seconds, bool listenerPaused, int frame)
    {
        if (listenerPaused && !IgnoreListenerPause)
        {
            return;
        }
        AdvanceClip(seconds, frame);
        AdvanceOneShots(seconds, frame);
    }

    /// <summary>Adds the voices this source plays now.</summary>
    internal void CollectVoices(List<AudioVoice> voices, double listenerVolume, bool listenerPaused)
    {
        var held = listenerPaused && !IgnoreListenerPause;
        var gain = Mute ? 0 : _volume * listenerVolume;
        if (_state == ClipState.Playing)
        {
            var playing = !_paused && !held;
            voices.Add(new AudioVoice(_voiceId, _clip!, Time, playing ? gain : 0, _pitch, Loop, playing));
        }
        foreach (var shot in _oneShots)
        {
            var playing = !shot.Paused && !held;
            voices.Add(new AudioVoice(shot.VoiceId, shot.Clip, shot.Samples / shot.Clip.SampleRate, playing ? gain * shot.VolumeScale : 0, _pitch, false, playing));
        }
    }

    private void AdvanceClip(double seconds, int frame)
    {
        if (_state == ClipState.Stopped || _paused || _heldFrame == frame)
        {
            return;
        }
        if (_state == ClipState.Scheduled)
        {
            _delay -= seconds;
            if (_delay > 0)
            {
                return;
            }
            // The sound began inside this frame: it has already played for what was left of it.
            seconds = -_delay;
            StartClip();
        }
        var clip = _clip!;
        _samples += seconds * _pitch * clip.SampleRate;
        if (_samples < clip.SampleCount)
        {
            return;
        }
        if (Loop && clip.SampleCount > 0)
        {
            _samples %= clip.SampleCount;
        }
        else
        {
            StopClip();
        }
    }

    private void AdvanceOneShots(double seconds, int frame)
    {
        var shots = CollectionsMarshal.AsSpan(_oneShots);
        for (var i = shots.Length - 1; i >= 0; i--)
        {
            ref var shot = ref shots[i];
            if (shot.Paused || shot.HeldFrame == frame)
            {
                continue;
            }
            shot.Samples += seconds * _pitch * shot.Clip.SampleRate;
            if (shot.Samples >= shot.Clip.SampleCount)
            {
                // Order does not matter: the last one, already advanced, takes the ended one's place.
                shot = shots[^1];
                _oneShots.RemoveAt(_oneShots.Count - 1);
                shots = CollectionsMarshal.AsSpan(_oneShots);
            }
        }
    }

    private void StartClip()
    {
        _state = ClipState.Playing;
        _paused = false;
        _delay = 0;
        _voiceId = _system!.NextVoiceId();
        _heldFrame = Runtime.CurrentFrame;
        _system.Record(_clip!.Name, Group);
    }

    private void StopClip()
    {
        _state = ClipState.Stopped;
        _paused = false;
        _samples = 0;
        _delay = 0;
        _voiceId = 0;
    }

    /// <summary>Unpauses all; true when the clip itself was paused, so there is nothing more to start.</summary>
    private bool Resume()
    {
        var frame = Runtime.CurrentFrame;
        var clipResumed = _paused && _state != ClipState.Stopped;
        if (_paused)
        {
            _paused = false;
            _heldFrame = frame;
        }
        foreach (ref var shot in CollectionsMarshal.AsSpan(_oneShots))
        {
            if (shot.Paused)
            {
                shot.Paused = false;
                shot.HeldFrame = frame;
            }
        }
        return clipResumed;
    }

    private void Seek(double samples)
    {
        if (_clip is null)
        {
            return;
        }
        _samples = Mathx.Clamp(samples, 0, System.Math.Max(0, _clip.SampleCount - 1));
        if (_state == ClipState.Playing)
        {
            // A jump: the host must follow a new run rather than glide to the new place.
            _voiceId = _system!.NextVoiceId();
        }
    }

    private bool CanStart()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }
        Log.Warning($"{this}: a disabled or inactive audio source cannot play.");
        return false;
    }
}
