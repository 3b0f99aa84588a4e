using System.Globalization;
using System.Text;
using Pello.Engine;

namespace Tolvo;

/// <summary>Fixed values of the base library and what it derives from the app's own identity.</summary>
public static partial class ConstSettings
{
    /// <summary>The app's version text as a number.</summary>
    public static uint GetVersionNumber() => GetVersionNumber(Platform.Version);

    /// <summary>The decimal digits of <paramref name="version_str"/> in order, as one number ("2.0.10" is 2010); 1 when there are none or they do not fit.</summary>
    public static uint GetVersionNumber(string? version_str)
    {
        if (string.IsNullOrEmpty(version_str))
        {
            return 1;
        }
        var digits = new StringBuilder(version_str.Length);
        foreach (var c in version_str)
        {
            if (c is >= '0' and <= '9')
            {
                digits.Append(c);
            }
        }
        return uint.TryParse(digits.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 1;
    }
}
