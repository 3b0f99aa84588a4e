using System;

namespace Pello.Sounds;

/// <summary>What a finished clip measures: its length, integrated loudness, overall RMS and sample peak.</summary>
public readonly record struct Levels(double Seconds, double Loudness, double RmsDb, double PeakDb)
{
    public static Levels Of(Clip clip)
    {
        var (sumSquares, peak) = (0.0, 0.0);
        foreach (var s in clip.Samples)
        {
            sumSquares += (double)s * s;
            peak = Math.Max(peak, Math.Abs(s));
        }
        var meanSquare = clip.Samples.Length > 0 ? sumSquares / clip.Samples.Length : 0;
        return new Levels(clip.Seconds, Sounds.Loudness.Integrated(clip), Decibels.FromPower(meanSquare), Decibels.FromAmplitude(peak));
    }
}
