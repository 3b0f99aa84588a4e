using System;
using System.Globalization;
using Pello.Engine;

namespace Tolvo;

/// <summary>A capture size, given for landscape, and the multiplier the capture is taken at.</summary>
public readonly record struct ScreenResolution(int width, int height, int scale)
{
    /// <summary>Ratios further apart than this are different shapes.</summary>
    private const double AspectTolerance = 0.1;

    /// <summary>Chooses a preset window size by its place in a list of presets; the app has no such list, so nothing changes.</summary>
    public static void SetScreenResolution(int index) => _ = index;

    /// <summary>The place of the window's size in the list of presets; the app has none, so always 0.</summary>
    public static int GetResolutionIndex() => 0;

    /// <summary>"(W x H)" of the captured picture, turned for portrait.</summary>
    public string ToString(bool isHorizontal) => isHorizontal
        ? string.Format(CultureInfo.InvariantCulture, "({0}x{1})", width * scale, height * scale)
        : string.Format(CultureInfo.InvariantCulture, "({0}x{1})", height * scale, width * scale);

    /// <summary>
    /// Asks for a window of this size, turned for portrait; with <paramref name="lockingAspects"/>, a size of
    /// another shape than the screen's <paramref name="aspect"/> is refused with a warning.
    /// </summary>
    public bool SetScreen(double aspect, bool isHorizontal, bool lockingAspects)
    {
        var (w, h) = isHorizontal ? (width, height) : (height, width);
        var ratio = (double)w / h;
        if (lockingAspects && Math.Abs(ratio - aspect) > AspectTolerance)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "The current aspect ratio[{0}] is too different from the required ({1}x{2})[{3}]", aspect, w, h, ratio));
            return false;
        }
        Platform.SetWindowSize(w, h, fullscreen: false);
        return true;
    }
}
