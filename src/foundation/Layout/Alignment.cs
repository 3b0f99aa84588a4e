using Pello.Engine;

namespace Tolvo;

/// <summary>Pins its object to an edge, the centre or a relative point of the main camera's view, once.</summary>
public class Alignment : ScreenAlignment
{
    public enum vAlignment
    {
        none = 0,
        top = 1,
        center = 2,
        bottom = 3,
        centerRelative = 4,
    }

    public enum hAlignment
    {
        none = 0,
        left = 1,
        center = 2,
        right = 3,
        centerRelative = 4,
    }

    /// <summary>Both axes relative to the centre, whatever the alignments say.</summary>
    public bool relative { get; set; }

    public vAlignment vAlign { get; set; }

    public hAlignment hAlign { get; set; }

    public override void SetAlignment()
    {
        if (AlignmentCamera() is not { } camera)
        {
            return;
        }
        var h = relative ? hAlignment.centerRelative : hAlign;
        var v = relative ? vAlignment.centerRelative : vAlign;
        Transform.Position = CalculatePosition(Transform.Position, camera, h, v, xOffset, yOffset);
    }

    /// <summary>
    /// Keeps the object where it is but makes its place relative to the centre: both alignments become
    /// centerRelative and the offsets are those that put it here.
    /// </summary>
    public void GetRelativePosition()
    {
        if (AlignmentCamera() is not { } camera)
        {
            return;
        }
        // The offsets are taken for the alignments they will be used with.
        var offsets = CalculateOffsetForPosition(Transform.Position, camera, hAlignment.centerRelative, vAlignment.centerRelative);
        hAlign = hAlignment.centerRelative;
        vAlign = vAlignment.centerRelative;
        xOffset = offsets.X;
        yOffset = offsets.Y;
    }

    /// <summary><paramref name="position"/> placed on the view of <paramref name="camera"/>; an axis aligned to none keeps its value, and so does depth.</summary>
    public static Vec3 CalculatePosition(Vec3 position, Camera camera, hAlignment horizontal, vAlignment vertical, double xOffset, double yOffset)
    {
        var (x, y) = ViewFrames(camera);
        return new Vec3(x.Place((int)horizontal, position.X, xOffset), y.Place((int)vertical, position.Y, yOffset), position.Z);
    }

    /// <summary>The offsets that <see cref="CalculatePosition"/> needs to put an object at <paramref name="position"/>; 0 for an axis aligned to none.</summary>
    public static Vec2 CalculateOffsetForPosition(Vec3 position, Camera camera, hAlignment horizontal, vAlignment vertical)
    {
        var (x, y) = ViewFrames(camera);
        return new Vec2(x.Offset((int)horizontal, position.X), y.Offset((int)vertical, position.Y));
    }
}
