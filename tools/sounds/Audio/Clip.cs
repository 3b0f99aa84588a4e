using System;

namespace Pello.Sounds;

/// <summary>
/// Sound as interleaved float samples at one rate, full scale at 1: what every step of the pipeline takes and gives.
/// A clip is never changed in place once handed on; edits make a new one.
/// </summary>
public sealed class Clip
{
    public Clip(float[] samples, int channels, int sampleRate)
    {
        if (channels < 1 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.");
        }
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames: one sample of every channel.</summary>
    public int Frames => Samples.Length / Channels;

    public double Seconds => (double)Frames / SampleRate;

    public static Clip Silence(double seconds, int channels, int sampleRate) =>
        new(new float[(int)Math.Round(seconds * sampleRate) * channels], channels, sampleRate);

    /// <summary>The frames from <paramref name="first"/> on, <paramref name="count"/> of them.</summary>
    public Clip Slice(int first, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(first);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(first + count, Frames);
        return new Clip(Samples.AsSpan(first * Channels, count * Channels).ToArray(), Channels, SampleRate);
    }

    /// <summary>A clip of exactly <paramref name="frames"/> frames: cut, or padded with silence.</summary>
    public Clip WithLength(int frames)
    {
        var samples = new float[frames * Channels];
        Samples.AsSpan(0, Math.Min(Samples.Length, samples.Length)).CopyTo(samples);
        return new Clip(samples, Channels, SampleRate);
    }

    public Clip WithSamples(float[] samples) => new(samples, Channels, SampleRate);
}
