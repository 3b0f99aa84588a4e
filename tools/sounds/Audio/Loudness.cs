using System;

namespace Pello.Sounds;

/// <summary>
/// Integrated loudness in LUFS as the broadcast loudness recommendation defines it: K-weighted power in 400 ms
/// blocks stepped by 100 ms, blocks under -70 LUFS dropped, then blocks 10 LU under the mean of the rest dropped.
/// A clip shorter than one block is measured as one block of its own length, so that a click still reads.
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const double Offset = -0.691;

    public static double Integrated(Clip clip)
    {
        var power = WeightedPowerSums(clip);
        var block = Math.Min(clip.Frames, (int)Math.Round(BlockSeconds * clip.SampleRate));
        if (block == 0)
        {
            return Decibels.Floor;
        }
        var step = Math.Max(1, (int)Math.Round(StepSeconds * clip.SampleRate));
        var blocks = new double[((clip.Frames - block) / step) + 1];
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i] = (power[(i * step) + block] - power[i * step]) / block;
        }
        var absolute = Gate(blocks, PowerOf(AbsoluteGate), out var meanAboveAbsolute);
        if (absolute == 0)
        {
            return Decibels.Floor;
        }
        var relativeThreshold = meanAboveAbsolute * PowerOf(RelativeGate);
        Gate(blocks, Math.Max(PowerOf(AbsoluteGate), relativeThreshold), out var mean);
        return ToLoudness(mean);
    }

    private static double PowerOf(double loudness) => Math.Pow(10, (loudness - Offset) / 10);

    private static double ToLoudness(double power) => power > 0 ? Math.Max(Decibels.Floor, Offset + (10 * Math.Log10(power))) : Decibels.Floor;

    /// <summary>Counts the blocks at or above the threshold and gives their mean power.</summary>
    private static int Gate(double[] blocks, double threshold, out double mean)
    {
        var (count, sum) = (0, 0.0);
        foreach (var p in blocks)
        {
            if (p >= threshold)
            {
                count++;
                sum += p;
            }
        }
        mean = count > 0 ? sum / count : 0;
        return count;
    }

    /// <summary>Running sums of the K-weighted squared samples, all channels weighted 1; entry n covers frames before n.</summary>
    private static double[] WeightedPowerSums(Clip clip)
    {
        var framePower = new double[clip.Frames];
        for (var c = 0; c < clip.Channels; c++)
        {
            var (shelf, highPass) = KWeighting(clip.SampleRate);
            for (var f = 0; f < clip.Frames; f++)
            {
                var y = highPass.Process(shelf.Process(clip.Samples[(f * clip.Channels) + c]));
                framePower[f] += y * y;
            }
        }
        var sums = new double[clip.Frames + 1];
        for (var f = 0; f < clip.Frames; f++)
        {
            sums[f + 1] = sums[f] + framePower[f];
        }
        return sums;
    }

    /// <summary>
    /// The two K-weighting stages (a high shelf for the head, a high pass under 40 Hz), derived from their analogue
    /// prototypes for any sample rate so that 32 kHz and 16 kHz voices read the same as 44.1 kHz ones.
    /// </summary>
    private static (Biquad Shelf, Biquad HighPass) KWeighting(int sampleRate)
    {
        const double ShelfFrequency = 1681.974450955533;
        const double ShelfGainDb = 3.999843853973347;
        const double ShelfQ = 0.7071752369554196;
        const double HighPassFrequency = 38.13547087602444;
        const double HighPassQ = 0.5003270373238773;

        var k = Math.Tan(Math.PI * ShelfFrequency / sampleRate);
        var vh = Math.Pow(10, ShelfGainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + (k / ShelfQ) + (k * k);
        var shelf = new Biquad(
            (vh + (vb * k / ShelfQ) + (k * k)) / a0,
            2 * ((k * k) - vh) / a0,
            (vh - (vb * k / ShelfQ) + (k * k)) / a0,
            2 * ((k * k) - 1) / a0,
            (1 - (k / ShelfQ) + (k * k)) / a0);

        k = Math.Tan(Math.PI * HighPassFrequency / sampleRate);
        a0 = 1 + (k / HighPassQ) + (k * k);
        var highPass = new Biquad(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / HighPassQ) + (k * k)) / a0);
        return (shelf, highPass);
    }
}
