using System.Collections.Generic;
using System.Linq;

namespace Pello.Bench;

/// <summary>
/// Launches of the bare loop and of the app, taken in turn so a change in the machine's load falls on both alike.
/// One launch varies by a tenth of a second or more with what else the machine does, so the start is judged by the
/// medians.
/// </summary>
internal sealed class Launches
{
    public List<MeasuredProcess> Bare { get; } = [];

    public List<MeasuredProcess> App { get; } = [];

    public int Count => App.Count;

    /// <summary>The median of the bare loop's first pictures, in seconds; none without one.</summary>
    public double? BareFirstPicture => Median(Bare.Select(static r => r.FirstPictureSeconds));

    public double? AppFirstPicture => Median(App.Select(static r => r.FirstPictureSeconds));

    /// <summary>The median of the app's launches to the menu up and uncovered.</summary>
    public double? AppMenu => Median(App.Select(static r => r.MenuSeconds));

    /// <summary>The first launch to the menu up and uncovered: on a data folder with nothing kept, every drawing is drawn.</summary>
    public double? FirstAppMenu => App.Count > 0 ? App[0].MenuSeconds : null;

    /// <summary>The median of the later launches to the menu up and uncovered, which read back the art the first kept.</summary>
    public double? LaterAppMenu => Median(App.Skip(1).Select(static r => r.MenuSeconds));

    /// <summary>The least and the most of the bare loop's first pictures, in seconds.</summary>
    public (double Least, double Most)? BareRange => Range(Bare.Select(static r => r.FirstPictureSeconds));

    public (double Least, double Most)? AppRange => Range(App.Select(static r => r.FirstPictureSeconds));

    private static double? Median(IEnumerable<double?> values)
    {
        var sorted = values.OfType<double>().Order().ToList();
        if (sorted.Count == 0)
        {
            return null;
        }
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    private static (double, double)? Range(IEnumerable<double?> values)
    {
        var known = values.OfType<double>().ToList();
        return known.Count == 0 ? null : (known.Min(), known.Max());
    }
}
