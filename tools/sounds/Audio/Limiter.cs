using System;

namespace Pello.Sounds;

/// <summary>
/// Keeps every sample under a ceiling without hard clipping: the gain starts to fall a few milliseconds before a
/// peak (look-ahead) and recovers slowly after it, so that levelling a clip up never flattens its loudest moments.
/// </summary>
public static class Limiter
{
    private const double LookAheadSeconds = 0.004;
    private const double ReleaseSeconds = 0.08;

    public static Clip Apply(Clip clip, double ceilingDb)
    {
        var ceiling = Decibels.ToAmplitude(ceilingDb);
        var frames = clip.Frames;
        var window = Math.Max(1, (int)(LookAheadSeconds * clip.SampleRate));
        var needed = NeededGain(clip, ceiling);
        var ahead = MinimumAhead(needed, window);
        var held = Release(ahead, Math.Exp(-1.0 / (ReleaseSeconds * clip.SampleRate)));
        var gain = MovingAverage(held, window);

        var output = new float[clip.Samples.Length];
        for (var f = 0; f < frames; f++)
        {
            for (var c = 0; c < clip.Channels; c++)
            {
                var i = (f * clip.Channels) + c;
                output[i] = (float)(clip.Samples[i] * gain[f]);
            }
        }
        return clip.WithSamples(output);
    }

    /// <summary>Per frame, the gain that would bring its loudest channel to the ceiling, or 1.</summary>
    private static double[] NeededGain(Clip clip, double ceiling)
    {
        var needed = new double[clip.Frames];
        for (var f = 0; f < clip.Frames; f++)
        {
            var peak = 0.0;
            for (var c = 0; c < clip.Channels; c++)
            {
                peak = Math.Max(peak, Math.Abs(clip.Samples[(f * clip.Channels) + c]));
            }
            needed[f] = peak > ceiling ? ceiling / peak : 1;
        }
        return needed;
    }

    /// <summary>Per frame, the least of the needed gains from it to <paramref name="window"/> frames ahead.</summary>
    private static double[] MinimumAhead(double[] needed, int window)
    {
        var result = new double[needed.Length];
        var queue = new int[needed.Length];
        var (head, tail) = (0, 0);
        for (var i = needed.Length - 1; i >= 0; i--)
        {
            while (tail > head && needed[queue[tail - 1]] >= needed[i])
            {
                tail--;
            }
            queue[tail++] = i;
            while (queue[head] > i + window)
            {
                head++;
            }
            result[i] = needed[queue[head]];
        }
        return result;
    }

    /// <summary>Follows falls at once and rises back towards 1 exponentially, never above what is needed.</summary>
    private static double[] Release(double[] ahead, double coefficient)
    {
        var result = new double[ahead.Length];
        var gain = 1.0;
        for (var i = 0; i < ahead.Length; i++)
        {
            gain = Math.Min(ahead[i], 1 - ((1 - gain) * coefficient));
            result[i] = gain;
        }
        return result;
    }

    /// <summary>
    /// The mean of each frame and the <paramref name="window"/> - 1 before it. Every frame of that span saw the
    /// peak within its look-ahead, so the mean still reaches the needed gain at the peak, now as a smooth ramp.
    /// Frames before the first take its gain: a sound loudest at its very start has no room for a ramp.
    /// </summary>
    private static double[] MovingAverage(double[] values, int window)
    {
        var result = new double[values.Length];
        var before = values.Length > 0 ? values[0] : 1;
        var sum = before * window;
        for (var i = 0; i < values.Length; i++)
        {
            sum += values[i] - (i >= window ? values[i - window] : before);
            result[i] = sum / window;
        }
        return result;
    }
}
