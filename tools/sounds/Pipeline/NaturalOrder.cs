using System.Collections.Generic;

namespace Pello.Sounds;

/// <summary>Orders ids with numbers by their value, so that 46 comes before 120, and others by their text after them.</summary>
public sealed class NaturalOrder : IComparer<string>
{
    public static readonly NaturalOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        var (a, b) = (x ?? "", y ?? "");
        var (aNumber, bNumber) = (long.TryParse(a, out var an), long.TryParse(b, out var bn));
        return (aNumber, bNumber) switch
        {
            (true, true) => an != bn ? an.CompareTo(bn) : string.CompareOrdinal(a, b),
            (true, false) => -1,
            (false, true) => 1,
            _ => string.CompareOrdinal(a, b),
        };
    }
}
