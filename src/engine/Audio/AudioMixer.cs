using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Renders the engine's voices into 16-bit stereo PCM at a fixed rate, for a host that streams one queue of
/// buffers to its sound device. Each voice is followed by its id with a cursor of its own, which is kept on the
/// engine's position by nudging its speed by at most half a percent (below what an ear notices) and jumps only when
/// the two are far apart; so what the device plays keeps to the engine's clock however the two clocks drift. Gains
/// glide across a buffer, and a voice that stops fades out within one buffer instead of clicking. Nothing is
/// allocated once the tracks and the mix buffer have grown to what the app plays.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Output is interleaved left and right.</summary>
    public const int Channels = 2;

    private readonly List<MixTrack> _tracks = [];
    private readonly Stack<MixTrack> _spare = new();
    private float[] _mix = [];

    public AudioMixer(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        SampleRate = sampleRate;
    }

    /// <summary>Output frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>Voices being rendered, fading out ones included.</summary>
    public int TrackCount => _tracks.Count;

    /// <summary>
    /// Takes the voices as a frame left them. <paramref name="queuedSeconds"/> is how much already rendered audio
    /// waits at the device: the next rendered sample is heard that much later, so that is where each cursor aims.
    /// </summary>
    public void Follow(ReadOnlySpan<AudioVoice> voices, double queuedSeconds)
    {
        foreach (var track in _tracks)
        {
            track.Seen = false;
        }
        foreach (ref readonly var voice in voices)
        {
            var aim = voice.Position + (voice.Playing ? queuedSeconds * voice.Pitch : 0);
            var track = Find(voice.Id);
            if (track is null)
            {
                track = _spare.Count > 0 ? _spare.Pop() : new MixTrack();
                track.Begin(voice, aim, SampleRate);
                _tracks.Add(track);
            }
            else
            {
                track.Follow(voice, aim, SampleRate);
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
                track.Release();
                _spare.Push(track);
            }
        }
        // Voices that add up past full scale are clipped here rather than wrapping around.
        Pcm16.FromFloat(mix, output);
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
