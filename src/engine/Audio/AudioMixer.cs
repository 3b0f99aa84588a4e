using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Renders the engine's voices into 16-bit stereo PCM at a fixed rate, for a host that streams one queue of
/// buffers to its sound device. Each voice is followed by its id with a cursor of its own, which is kept on the
/// engine's position by nudging its speed by at most half a percent (below what an ear notices) and jumps only when
/// the two are far apart; so what the device plays keeps to the engine's clock however the two clocks drift. Gains
/// glide across a buffer, and a voice that stops fades out within one buffer instead of clicking. Nothing is
/// allocated once the tracks and the mix buffer have grown to what the app plays. A long clip that no track plays
/// any more lets its decoded samples go, so tunes heard once do not pile up over scene changes.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Output is interleaved left and right.</summary>
    public const int Channels = 2;

    /// <summary>Decoded clips at least this long (a tune, not an effect or a voice line) are let go once no track plays them.</summary>
    public const double TuneSeconds = 10;

    private readonly List<MixTrack> _tracks = [];
    private readonly Stack<MixTrack> _spare = new();
    private float[] _mix = [];

    /// <param name="sampleRate">Output frames a second.</param>
    /// <param name="latency">
    /// How much audio usually waits at the device when <see cref="Follow"/> is called, in seconds. Everything is
    /// heard that much after its frame; the mixer steers only by how far the queue strays from it.
    /// </param>
    /// <param name="longClipSeconds">Clips at least this long let their decoded samples go once no track plays them.</param>
    public AudioMixer(int sampleRate, double latency = 0, double longClipSeconds = TuneSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(latency);
        SampleRate = sampleRate;
        Latency = latency;
        LongClipSeconds = longClipSeconds;
    }

    public int SampleRate { get; }

    public double Latency { get; }

    public double LongClipSeconds { get; }

    /// <summary>Voices being rendered, fading out ones included.</summary>
    public int TrackCount => _tracks.Count;

    /// <summary>
    /// Takes the voices as a frame left them. <paramref name="queuedSeconds"/> is how much rendered audio waits at
    /// the device now. A queue deeper than <see cref="Latency"/> means the next rendered sample is heard later than
    /// usual, so a playing voice's cursor aims that much further on; a new voice starts exactly where the engine has
    /// it, so no attack is cut.
    /// </summary>
    public void Follow(ReadOnlySpan<AudioVoice> voices, double queuedSeconds)
    {
        foreach (var track in _tracks)
        {
            track.Seen = false;
        }
        var lead = queuedSeconds - Latency;
        foreach (ref readonly var voice in voices)
        {
            var track = Find(voice.Id);
            if (track is null)
            {
                track = _spare.Count > 0 ? _spare.Pop() : new MixTrack();
                track.Begin(voice, SampleRate);
                _tracks.Add(track);
            }
            else
            {
                track.Follow(voice, voice.Position + (voice.Playing ? lead * voice.Pitch : 0), SampleRate);
            }
            track.Seen = true;
        }
        foreach (var track in _tracks)
        {
            if (!track.Seen)
            {
                track.Leave();
            }
        }
    }

    /// <summary>Renders the next <c>output.Length / 2</c> frames, interleaved stereo.</summary>
    public void Render(Span<short> output)
    {
        if (_mix.Length < output.Length)
        {
            _mix = new float[output.Length];
        }
        var mix = _mix.AsSpan(0, output.Length);
        mix.Clear();
        for (var i = _tracks.Count - 1; i >= 0; i--)
        {
            var track = _tracks[i];
            track.MixInto(mix);
            if (track.Done)
            {
                _tracks[i] = _tracks[^1];
                _tracks.RemoveAt(_tracks.Count - 1);
                var clip = track.Clip!;
                track.Release();
                _spare.Push(track);
                ForgetIfLongAndUnplayed(clip);
            }
        }
        // Voices that add up past full scale are clipped here rather than wrapping around.
        Pcm16.FromFloat(mix, output);
    }

    private void ForgetIfLongAndUnplayed(AudioClip clip)
    {
        if (clip.Length < LongClipSeconds)
        {
            return;
        }
        foreach (var track in _tracks)
        {
            if (ReferenceEquals(track.Clip, clip))
            {
                return;
            }
        }
        clip.ForgetSamples();
    }

    private MixTrack? Find(int id)
    {
        foreach (var track in _tracks)
        {
            if (track.Id == id)
            {
                return track;
            }
        }
        return null;
    }
}
