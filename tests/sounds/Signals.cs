using System;

namespace Pello.Sounds.Tests;

/// <summary>Test signals built in code, so that every expected level can be worked out by hand.</summary>
internal static class Signals
{
    public static Clip Sine(double hz, double amplitude, double seconds, int sampleRate = 44100, int channels = 1, double silenceBefore = 0, double silenceAfter = 0)
    {
        var before = (int)(silenceBefore * sampleRate);
        var tone = (int)(seconds * sampleRate);
        var frames = before + tone + (int)(silenceAfter * sampleRate);
        var samples = new float[frames * channels];
        for (var f = 0; f < tone; f++)
        {
            var value = (float)(amplitude * Math.Sin(2 * Math.PI * hz * f / sampleRate));
            for (var c = 0; c < channels; c++)
            {
                samples[((before + f) * channels) + c] = value;
            }
        }
        return new Clip(samples, channels, sampleRate);
    }

    /// <summary>
    /// Struck notes that decay over <paramref name="ring"/> seconds, at <paramref name="starts"/> (seconds), repeated
    /// <paramref name="rounds"/> times every <paramref name="period"/> seconds: a stand-in for a rendered tune.
    /// </summary>
    public static Clip Notes(double[] starts, double ring, double period, int rounds, double seconds, int sampleRate = 8000, double hz = 440)
    {
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        for (var round = 0; round < rounds; round++)
        {
            foreach (var start in starts)
            {
                var first = (int)Math.Round((start + (round * period)) * sampleRate);
                for (var i = 0; i < ring * sampleRate && first + i < samples.Length; i++)
                {
                    samples[first + i] += (float)(0.3 * Math.Sin(2 * Math.PI * hz * i / sampleRate) * Math.Exp(-3.0 * i / (ring * sampleRate)));
                }
            }
        }
        return new Clip(samples, 1, sampleRate);
    }

    /// <summary>Steady white noise from a fixed sequence: any two stretches of it are unrelated, as two moments of a fire or a swarm are.</summary>
    public static Clip Hiss(double amplitude, double seconds, int sampleRate = 8000)
    {
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        var state = 12345u;
        for (var i = 0; i < samples.Length; i++)
        {
            state = unchecked((state * 1664525u) + 1013904223u);
            samples[i] = (float)(amplitude * ((state / (double)uint.MaxValue * 2) - 1));
        }
        return new Clip(samples, 1, sampleRate);
    }
}
