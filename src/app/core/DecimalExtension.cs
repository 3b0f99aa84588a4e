using System;
using System.Collections.Generic;
using System.Globalization;

namespace Project;

/// <summary>Amounts of money written the way the currency's own country writes them.</summary>
public static class DecimalExtension
{
    private static Dictionary<string, CultureInfo>? _isoCurrenciesToACultureMap;

    /// <summary>Each ISO currency code with the first specific culture, in the system's order, whose region uses it.</summary>
    public static IReadOnlyDictionary<string, CultureInfo> ISOCurrenciesToACultureMap => _isoCurrenciesToACultureMap ??= BuildMap();

    /// <summary>
    /// <paramref name="amount"/> with the symbol and rules of <paramref name="currencyCode"/>'s culture (the code in
    /// any letter case); a code no culture uses gives the amount with two decimals in the invariant culture.
    /// </summary>
    public static string FormatCurrency(this decimal amount, string currencyCode) =>
        ISOCurrenciesToACultureMap.TryGetValue(currencyCode, out var culture)
            ? string.Format(culture, "{0:C}", amount)
            : amount.ToString("0.00", CultureInfo.InvariantCulture);

    private static Dictionary<string, CultureInfo> BuildMap()
    {
        var map = new Dictionary<string, CultureInfo>(StringComparer.OrdinalIgnoreCase);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            if (CurrencyOf(culture) is { } code)
            {
                map.TryAdd(code, culture);
            }
        }
        return map;
    }

    private static string? CurrencyOf(CultureInfo culture)
    {
        try
        {
            var code = new RegionInfo(culture.Name).ISOCurrencySymbol;
            return string.IsNullOrEmpty(code) ? null : code;
        }
        catch (ArgumentException)
        {
            // A culture without a region of its own.
            return null;
        }
    }
}
