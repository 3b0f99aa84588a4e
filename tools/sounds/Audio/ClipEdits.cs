using System;

namespace Pello.Sounds;

/// <summary>The plain edits of the finishing steps: gain, silence trimming, fades, and mixing one clip into another.</summary>
public static class ClipEdits
{
    private const double TrimWindowSeconds = 0.01;

    public static Clip Gain(Clip clip, double decibels)
    {
        var factor = (float)Decibels.ToAmplitude(decibels);
        var output = new float[clip.Samples.Length];
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = clip.Samples[i] * factor;
        }
        return clip.WithSamples(output);
    }

    /// <summary>
    /// Cuts the silence before the first and after the last sound, where sound is a 10 ms window within
    /// <paramref name="rangeDb"/> of the loudest window; keeps a little before and after so that breaths and
    /// reverberation tails end naturally. A clip with no sound at all is given back as it is.
    /// </summary>
    public static Clip TrimSilence(Clip clip, double rangeDb, double keepBefore, double keepAfter)
    {
        var window = Math.Max(1, (int)(TrimWindowSeconds * clip.SampleRate));
        var count = clip.Frames / window;
        var power = new double[count];
        var loudest = 0.0;
        for (var w = 0; w < count; w++)
        {
            var sum = 0.0;
            for (var i = w * window * clip.Channels; i < (w + 1) * window * clip.Channels; i++)
            {
                sum += (double)clip.Samples[i] * clip.Samples[i];
            }
            power[w] = sum / (window * clip.Channels);
            loudest = Math.Max(loudest, power[w]);
        }
        if (loudest == 0)
        {
            return clip;
        }
        var threshold = loudest * Math.Pow(10, -rangeDb / 10);
        var first = Array.FindIndex(power, p => p >= threshold);
        var last = Array.FindLastIndex(power, p => p >= threshold);
        var start = Math.Max(0, (first * window) - (int)(keepBefore * clip.SampleRate));
        var end = Math.Min(clip.Frames, ((last + 1) * window) + (int)(keepAfter * clip.SampleRate));
        return clip.Slice(start, end - start);
    }

    /// <summary>Raised-cosine fades at both ends, so that no clip starts or stops with a click.</summary>
    public static Clip Fade(Clip clip, double fadeIn, double fadeOut)
    {
        var output = (float[])clip.Samples.Clone();
        var inFrames = Math.Min(clip.Frames, (int)(fadeIn * clip.SampleRate));
        var outFrames = Math.Min(clip.Frames, (int)(fadeOut * clip.SampleRate));
        for (var f = 0; f < inFrames; f++)
        {
            Scale(output, clip.Channels, f, RaisedCosine((f + 0.5) / inFrames));
        }
        for (var f = 0; f < outFrames; f++)
        {
            Scale(output, clip.Channels, clip.Frames - 1 - f, RaisedCosine((f + 0.5) / outFrames));
        }
        return clip.WithSamples(output);
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from frame <paramref name="at"/>, scaled; frames past the end are dropped.</summary>
    public static void MixInto(float[] target, int channels, Clip source, int at, double gain)
    {
        if (source.Channels != channels)
        {
            throw new ArgumentException($"Cannot mix {source.Channels} channels into {channels}.");
        }
        var count = Math.Min(source.Samples.Length, target.Length - (at * channels));
        for (var i = 0; i < count; i++)
        {
            target[(at * channels) + i] += (float)(source.Samples[i] * gain);
        }
    }

    private static float RaisedCosine(double x) => (float)(0.5 - (0.5 * Math.Cos(Math.PI * x)));

    private static void Scale(float[] samples, int channels, int frame, float factor)
    {
        for (var c = 0; c < channels; c++)
        {
            samples[(frame * channels) + c] *= factor;
        }
    }
}
