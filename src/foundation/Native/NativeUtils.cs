using System;
using System.Collections.Generic;
using System.Globalization;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Device queries that the maker's Android plugin answers on a phone. This build carries no bridge to that plugin,
/// so every platform gets the answers given for a device without it: density from the screen's dots per inch, no
/// installed apps, and a system version only on iOS.
/// </summary>
public static class NativeUtils
{
    /// <summary>The Java class of the maker's Android plugin.</summary>
    public const string className = "diz.urivazarivar.uzeriro.Rezad";

    /// <summary>Dots per inch of a screen at which one density-independent pixel is one pixel.</summary>
    private const double BaselineDpi = 160;

    private const float NoVersion = -1;

    public static float ConvertDpToPixel(float dp) => (float)(Screen.Dpi / BaselineDpi * dp);

    public static bool HasInstalledApp(string bundle) => false;

    /// <summary>The positions, ascending, of the installed apps among <paramref name="bundles"/>.</summary>
    public static int[] FilterInstalledAppsIndexes(IEnumerable<string> bundles) => [];

    /// <summary>Removes the installed apps from <paramref name="list"/>, keeping those that are not installed; answers the same list.</summary>
    public static List<string> FilterInstalledApps(List<string> list) => RemovePositions(list, FilterInstalledAppsIndexes(list));

    /// <summary>The system version on iOS; −1 elsewhere, or when it cannot be read.</summary>
    public static float GetSystemVersion()
    {
        if (Platform.Kind != PlatformKind.IOS)
        {
            return NoVersion;
        }
        try
        {
            return GetIOSVersion();
        }
        catch (Exception e)
        {
            Utils.LogException(e, "iOS.Device.systemVersion:");
            return NoVersion;
        }
    }

    /// <summary>The major and minor parts of the system's version, as a number ("17.4.1" is 17.4).</summary>
    public static float GetIOSVersion() => ParseVersion(Environment.OSVersion.Version.ToString());

    internal static float ParseVersion(string text)
    {
        var parts = text.Split('.', StringSplitOptions.RemoveEmptyEntries);
        var number = parts.Length >= 2 ? parts[0] + "." + parts[1] : text;
        return float.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>Removes the entries at <paramref name="positions"/>, from the highest down; a position outside the list is skipped with an error line.</summary>
    internal static List<string> RemovePositions(List<string> list, int[] positions)
    {
        var order = (int[])positions.Clone();
        Array.Sort(order);
        for (var i = order.Length - 1; i >= 0; i--)
        {
            var position = order[i];
            if (position < 0 || position >= list.Count)
            {
                Log.Error("FilterInstalledApps bundle out of range " + position.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            list.RemoveAt(position);
        }
        return list;
    }
}
