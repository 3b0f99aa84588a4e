using System;

namespace Pello.Engine;

/// <summary>One voice inside the <see cref="AudioMixer"/>: its cursor in the clip, its speed and its gain.</summary>
internal sealed class MixTrack
{
    /// <summary>Further apart than this (in clip seconds), the cursor jumps to the engine's position instead of gliding.</summary>
    private const double JumpSeconds = 0.1;

    /// <summary>Largest share by which the speed is nudged to close a gap.</summary>
    private const double MaxSpeedNudge = 0.005;

    /// <summary>Share of speed nudged per second of gap: a 4 ms gap is closed at 0.2 %, in about two seconds.</summary>
    private const double NudgePerSecondOfGap = 0.5;

    /// <summary>
    /// The gap is averaged over about ten frames before it steers: a host knows how much audio it has queued only to
    /// within a buffer, and steering by each raw reading would make the pitch waver.
    /// </summary>
    private const double GapSmoothing = 0.1;

    /// <summary>A voice joined within this of its start plays at full gain at once, so attacks stay sharp.</summary>
    private const double CrispStartSeconds = 0.005;

    /// <summary>A voice that leaves the list with less than this to play plays out instead of fading.</summary>
    private const double PlayOutSeconds = 0.1;

    private AudioClip _clip = null!;
    private double _cursor;
    private double _speed;
    private double _smoothedGap;
    private float _gain;
    private float _target;
    private bool _loop;
    private bool _playing;
    private bool _leaving;

    public int Id { get; private set; }

    /// <summary>The clip this track plays; none once released.</summary>
    public AudioClip? Clip => _clip;

    /// <summary>Named in the last <see cref="AudioMixer.Follow"/>.</summary>
    public bool Seen { get; set; }

    /// <summary>Ended or faded out: the mixer drops it.</summary>
    public bool Done { get; private set; }

    public void Begin(in AudioVoice voice, int outputRate)
    {
        Id = voice.Id;
        _clip = voice.Clip;
        // A deferred clip starts decoding as soon as it is heard of, so its samples are ready as early as they can be.
        _clip.StartDecoding();
        _loop = voice.Loop;
        _playing = voice.Playing;
        _leaving = false;
        Done = false;
        _cursor = Wrap(voice.Position * _clip.SampleRate);
        _smoothedGap = 0;
        _speed = BaseSpeed(voice, outputRate);
        _target = (float)voice.Volume;
        _gain = _cursor <= CrispStartSeconds * _clip.SampleRate ? _target : 0;
    }

    public void Follow(in AudioVoice voice, double aim, int outputRate)
    {
        _loop = voice.Loop;
        _target = (float)voice.Volume;
        _speed = BaseSpeed(voice, outputRate);
        var aimSamples = aim * _clip.SampleRate;
        if (!voice.Playing)
        {
            // Fades out with the next buffer, then holds.
            _playing = false;
            return;
        }
        if (!_playing)
        {
            // Resumes where the engine held it, not where the fade-out left the cursor.
            _playing = true;
            JumpTo(aimSamples);
            return;
        }
        var gap = Gap(aimSamples) / _clip.SampleRate;
        if (Math.Abs(gap) > JumpSeconds)
        {
            JumpTo(aimSamples);
            return;
        }
        _smoothedGap += (gap - _smoothedGap) * GapSmoothing;
        _speed *= 1 - Mathx.Clamp(_smoothedGap * NudgePerSecondOfGap, -MaxSpeedNudge, MaxSpeedNudge);
    }

    /// <summary>The voice is gone from the engine: it plays out when nearly done, else fades within the next buffer.</summary>
    public void Leave()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        var nearlyDone = !_loop && _playing && _clip.SampleCount - _cursor < PlayOutSeconds * _clip.SampleRate;
        if (!nearlyDone)
        {
            _target = 0;
        }
    }

    /// <summary>Adds this voice's next frames to the stereo mix.</summary>
    public void MixInto(Span<float> mix)
    {
        var target = _playing ? _target : 0;
        var frames = mix.Length / AudioMixer.Channels;
        if (!_clip.IsDecoded)
        {
            // Its samples are decoding on a worker: it keeps time silently meanwhile, and comes in where the engine is.
            _clip.StartDecoding();
            _gain = 0;
            SkipSilent(frames);
            return;
        }
        if (_gain == 0 && target == 0)
        {
            SkipSilent(frames);
            return;
        }
        var glide = (target - _gain) / frames;
        var gain = _gain;
        var pcm = _clip.Pcm;
        var channels = _clip.Channels;
        var count = _clip.SampleCount;
        for (var f = 0; f < frames; f++)
        {
            if (!KeepInClip())
            {
                return;
            }
            var i = (int)_cursor;
            var next = i + 1 < count ? i + 1 : _loop ? 0 : i;
            var t = (float)(_cursor - i);
            var left = Lerp(pcm[i * channels], pcm[next * channels], t);
            var right = channels > 1 ? Lerp(pcm[(i * channels) + 1], pcm[(next * channels) + 1], t) : left;
            gain += glide;
            mix[2 * f] += left * gain;
            mix[(2 * f) + 1] += right * gain;
            _cursor += _speed;
        }
        _gain = target;
        Done = _leaving && target == 0;
    }

    /// <summary>Lets go of the clip so a spare track holds no sound in memory.</summary>
    public void Release()
    {
        _clip = null!;
        Id = 0;
    }

    /// <summary>A silent voice (muted, or held) renders nothing, but a playing one still moves on, ready to be heard.</summary>
    private void SkipSilent(int frames)
    {
        if (_playing)
        {
            _cursor += _speed * frames;
            if (!KeepInClip())
            {
                return;
            }
        }
        Done = _leaving;
    }

    /// <summary>Wraps a loop that ran past its end; a clip that ran out is done, and then this is false.</summary>
    private bool KeepInClip()
    {
        if (_cursor < _clip.SampleCount)
        {
            return true;
        }
        if (!_loop || _clip.SampleCount == 0)
        {
            Done = true;
            return false;
        }
        _cursor %= _clip.SampleCount;
        return true;
    }

    private void JumpTo(double samples)
    {
        _cursor = Wrap(samples);
        _smoothedGap = 0;
        _gain = 0;
    }

    /// <summary>Cursor minus aim in samples; for a loop the shorter way round.</summary>
    private double Gap(double aimSamples)
    {
        var gap = _cursor - Wrap(aimSamples);
        if (_loop && _clip.SampleCount > 0)
        {
            var half = _clip.SampleCount / 2.0;
            if (gap > half)
            {
                gap -= _clip.SampleCount;
            }
            else if (gap < -half)
            {
                gap += _clip.SampleCount;
            }
        }
        return gap;
    }

    private double Wrap(double samples) => _loop && _clip.SampleCount > 0 ? samples % _clip.SampleCount : samples;

    private double BaseSpeed(in AudioVoice voice, int outputRate) => voice.Pitch * _clip.SampleRate / outputRate;

    private static float Lerp(short a, short b, float t) => (a + ((b - a) * t)) / Pcm16.FullScale;
}
