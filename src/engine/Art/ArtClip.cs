using System.Globalization;

namespace Pello.Engine;

/// <summary>
/// An outline a picture is seen through, as SVG path data in the picture's file units (y down), and the box of
/// file units the clipped picture covers. Outside the outline nothing is drawn; its edge is smoothed.
/// </summary>
public sealed class ArtClip
{
    public ArtClip(string outline, Rect box)
    {
        Outline = outline;
        Box = box;
        Key = string.Create(CultureInfo.InvariantCulture, $"clip {box.X} {box.Y} {box.Width} {box.Height} {outline}");
    }

    /// <summary>SVG path data: moves, lines, curves and arcs, closed or not.</summary>
    public string Outline { get; }

    public Rect Box { get; }

    /// <summary>Equal for clips that cut the same.</summary>
    public string Key { get; }
}
