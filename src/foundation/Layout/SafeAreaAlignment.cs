using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Pins its object to an edge or the centre of the screen's safe area (the part free of notches and rounded
/// corners), or of the camera's whole view, once.
/// </summary>
public class SafeAreaAlignment : ScreenAlignment
{
    public enum vAlignment
    {
        none = 0,
        top = 1,
        center = 2,
        bottom = 3,
    }

    public enum hAlignment
    {
        none = 0,
        left = 1,
        center = 2,
        right = 3,
    }

    /// <summary>Align to the safe area (else to the camera's whole view).</summary>
    public bool relativeSafeArea { get; set; } = true;

    public vAlignment vAlign { get; set; }

    public hAlignment hAlign { get; set; }

    public override void SetAlignment()
    {
        if (AlignmentCamera() is { } camera)
        {
            Transform.Position = CalculatePosition(Transform.Position, camera, hAlign, vAlign, xOffset, yOffset, relativeSafeArea);
        }
    }

    /// <summary><paramref name="position"/> placed on the safe area as <paramref name="camera"/> shows it, or on its whole view; none keeps an axis, and depth is kept.</summary>
    public static Vec3 CalculatePosition(Vec3 position, Camera camera, hAlignment horizontal, vAlignment vertical, double xOffset, double yOffset, bool relativeSafeArea)
    {
        var (x, y) = relativeSafeArea ? SafeAreaFrames(camera) : ViewFrames(camera);
        return new Vec3(x.Place((int)horizontal, position.X, xOffset), y.Place((int)vertical, position.Y, yOffset), position.Z);
    }

    /// <summary>The offsets that put an object at <paramref name="position"/>, always measured on the camera's whole view; 0 for none.</summary>
    public static Vec2 CalculateOffsetForPosition(Vec3 position, Camera camera, hAlignment horizontal, vAlignment vertical)
    {
        var (x, y) = ViewFrames(camera);
        return new Vec2(x.Offset((int)horizontal, position.X), y.Offset((int)vertical, position.Y));
    }

    private static (AxisFrame X, AxisFrame Y) SafeAreaFrames(Camera camera)
    {
        var area = SafeAreaContainer.SafeArea;
        var min = SafeAreaContainer.WorldPoint(camera, area.Min);
        var centre = SafeAreaContainer.WorldPoint(camera, area.Center);
        var max = SafeAreaContainer.WorldPoint(camera, area.Max);
        return (new AxisFrame(min.X, centre.X, max.X), new AxisFrame(max.Y, centre.Y, min.Y));
    }
}
