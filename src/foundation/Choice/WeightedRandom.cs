using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Picks an index with a probability proportional to its weight. A lookup table holds, at i, the sum of the
/// weights 0 to i over the sum of all, rising to 1; a draw picks the first entry at least as large as itself.
/// </summary>
public static class WeightedRandom
{
    /// <summary>The answer when there is nothing to pick: an empty table, or weights that sum to nothing.</summary>
    public const int None = -1;

    /// <summary>The running shares of <paramref name="weights"/>; weights that sum to zero give a table of no use (every entry undefined).</summary>
    public static float[] CalcLookups(float[] weights)
    {
        var total = 0f;
        foreach (var w in weights)
        {
            total += w;
        }
        var lookups = new float[weights.Length];
        var running = 0f;
        for (var i = 0; i < weights.Length; i++)
        {
            running += weights[i] / total;
            lookups[i] = running;
        }
        return lookups;
    }

    /// <summary>
    /// The first index whose entry is at least <paramref name="needle"/>, so a draw on a boundary picks the lower
    /// entry. A needle above the last entry (rounding can leave the last just under 1) gives the last index.
    /// </summary>
    public static int binary_search(float needle, float[] lookups)
    {
        if (lookups.Length < 2)
        {
            return 0;
        }
        var lo = 0;
        var hi = lookups.Length - 1;
        var mid = 0;
        while (lo < hi)
        {
            mid = (lo + hi) / 2;
            if (lookups[mid] < needle)
            {
                lo = mid + 1;
            }
            else if (lookups[mid] > needle)
            {
                hi = mid - 1;
            }
            else
            {
                return mid;
            }
        }
        var found = lo == hi ? (lookups[lo] < needle ? lo + 1 : lo) : mid;
        return System.Math.Min(found, lookups.Length - 1);
    }

    /// <summary>An index drawn from <paramref name="lookups"/> with the device's random source; <see cref="None"/> for an empty or unusable table.</summary>
    public static int PrecalculatedRandomW(float[] lookups)
    {
        if (lookups.Length == 0 || !(lookups[^1] > 0))
        {
            return None;
        }
        return binary_search(Draw(), lookups);
    }

    public static int RandomW(float[] weights) => PrecalculatedRandomW(CalcLookups(weights));

    /// <summary>A uniform number from 0 to 1, both ends included.</summary>
    private static float Draw()
    {
        var random = Runtime.Current.Device.Random;
        return (float)(random.Next(int.MaxValue) / (double)(int.MaxValue - 1));
    }
}
