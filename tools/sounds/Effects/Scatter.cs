using System.Collections.Generic;
using System.Text;

namespace Pello.Sounds;

/// <summary>
/// A layer written once and heard many times: <see cref="Count"/> copies at times drawn over <see cref="SpanSeconds"/>
/// from the layer's start, each a little quieter and, for tones (or a noise's band), a little higher or lower than
/// written, as crackles of a fire or calls of birds are. The draws are seeded by the layer's own words, so a recipe
/// always scatters the same way and editing one layer leaves the others as they were.
/// </summary>
public sealed record Scatter(int Count, double SpanSeconds)
{
    /// <summary>A copy is up to this much quieter than the layer as written.</summary>
    public const double GainRangeDb = 9;

    /// <summary>A copy is up to this far above or below the layer's pitch.</summary>
    public const double PitchRangeCents = 150;

    /// <summary>The copies in time order: how far after the layer's start each begins, its gain and its pitch offset.</summary>
    public IReadOnlyList<(double OffsetSeconds, double GainDb, double Cents)> Copies(string layerText)
    {
        var draws = new Draws(layerText);
        var copies = new List<(double, double, double)>(Count);
        for (var i = 0; i < Count; i++)
        {
            copies.Add((draws.Next() * SpanSeconds, -draws.Next() * GainRangeDb, ((2 * draws.Next()) - 1) * PitchRangeCents));
        }
        copies.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return copies;
    }

    /// <summary>Uniform numbers in [0, 1) from a 64-bit mix of a text's FNV-1a hash: the same text, the same numbers, on every machine.</summary>
    private sealed class Draws(string seedText)
    {
        private ulong _state = Seed(seedText);

        public double Next()
        {
            _state += 0x9E3779B97F4A7C15;
            var z = _state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            z ^= z >> 31;
            return (z >> 11) * (1.0 / (1UL << 53));
        }

        private static ulong Seed(string text)
        {
            var hash = 0xCBF29CE484222325;
            foreach (var b in Encoding.UTF8.GetBytes(text))
            {
                hash = unchecked((hash ^ b) * 0x100000001B3);
            }
            return hash;
        }
    }
}
