using System;

namespace Pello.Sounds;

/// <summary>Conversions between amplitude or power ratios and decibels, with a floor for silence.</summary>
public static class Decibels
{
    /// <summary>What silence reads as, so that tables and comparisons never meet an infinity.</summary>
    public const double Floor = -120;

    public static double FromAmplitude(double ratio) => ratio > 0 ? Math.Max(Floor, 20 * Math.Log10(ratio)) : Floor;

    public static double FromPower(double ratio) => ratio > 0 ? Math.Max(Floor, 10 * Math.Log10(ratio)) : Floor;

    public static double ToAmplitude(double decibels) => Math.Pow(10, decibels / 20);
}
