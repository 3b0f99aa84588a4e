using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Pins its object to an edge, the centre or a relative point of the main camera's view, once: when it is
/// created, or at its first frame when <see cref="awakeApply"/> is off. A relative offset of ±1 reaches the
/// view's edge.
/// </summary>
public class Alignment : Component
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

    /// <summary>Place the object when it is created (else at its first frame).</summary>
    public bool awakeApply { get; set; } = true;

    /// <summary>Both axes relative to the centre, whatever the alignments say.</summary>
    public bool relative { get; set; }

    public vAlignment vAlign { get; set; }

    public hAlignment hAlign { get; set; }

    public double xOffset { get; set; }

    public double yOffset { get; set; }

    /// <summary>Moves the object to where its alignments and offsets put it in the camera's view.</summary>
    public void SetAlignment()
    {
        if (GetScreen.FindCamera() is not { } camera)
        {
            Log.Warning("Alignment of " + Object.Name + ": no camera to align to.");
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
        if (GetScreen.FindCamera() is not { } camera)
        {
            Log.Warning("Alignment of " + Object.Name + ": no camera to align to.");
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
        var c = camera.Transform.Position;
        var min = GetScreen.MinWorld(camera);
        var max = GetScreen.MaxWorld(camera);
        var x = horizontal switch
        {
            hAlignment.left => min.X + xOffset,
            hAlignment.center => c.X + xOffset,
            hAlignment.right => max.X + xOffset,
            hAlignment.centerRelative => c.X + (Math.Abs(max.X - c.X) * xOffset),
            _ => position.X,
        };
        var y = vertical switch
        {
            vAlignment.top => max.Y + yOffset,
            vAlignment.center => c.Y + yOffset,
            vAlignment.bottom => min.Y + yOffset,
            vAlignment.centerRelative => c.Y + (Math.Abs(max.Y - c.Y) * yOffset),
            _ => position.Y,
        };
        return new Vec3(x, y, position.Z);
    }

    /// <summary>The offsets that <see cref="CalculatePosition"/> needs to put an object at <paramref name="position"/>; 0 for an axis aligned to none.</summary>
    public static Vec2 CalculateOffsetForPosition(Vec3 position, Camera camera, hAlignment horizontal, vAlignment vertical)
    {
        var c = camera.Transform.Position;
        var min = GetScreen.MinWorld(camera);
        var max = GetScreen.MaxWorld(camera);
        var x = horizontal switch
        {
            hAlignment.left => position.X - min.X,
            hAlignment.center => position.X - c.X,
            hAlignment.right => position.X - max.X,
            hAlignment.centerRelative => Share(position.X - c.X, max.X - c.X),
            _ => 0,
        };
        var y = vertical switch
        {
            vAlignment.top => position.Y - max.Y,
            vAlignment.center => position.Y - c.Y,
            vAlignment.bottom => position.Y - min.Y,
            vAlignment.centerRelative => Share(position.Y - c.Y, max.Y - c.Y),
            _ => 0,
        };
        return new Vec2(x, y);
    }

    protected override void OnCreated()
    {
        if (awakeApply)
        {
            SetAlignment();
        }
    }

    protected override void OnFirstFrame()
    {
        if (!awakeApply)
        {
            SetAlignment();
        }
    }

    private static double Share(double distance, double halfExtent) => halfExtent == 0 ? 0 : distance / Math.Abs(halfExtent);
}
