using Pello.Engine;

namespace Project;

/// <summary>Turns its target between two angles by the progress, the shorter way round.</summary>
public sealed class RotationProgressView : ProgressView
{
    public Vec3 rotateAround = new(0, 0, 1);

    public float minAngle;

    public float maxAngle;

    public Transform? target;

    /// <summary>The angle shown at <paramref name="progress"/>, from <paramref name="min"/> the short way towards <paramref name="max"/>.</summary>
    public static double AngleAt(double min, double max, double progress)
    {
        var span = ((((max - min) % 360) + 540) % 360) - 180;
        return min + (span * Mathx.Clamp01(progress));
    }

    protected override void OnFrame()
    {
        // The screen turns about its depth axis only; an axis pointing away turns the other way.
        var sign = rotateAround.Z < 0 ? -1 : 1;
        (target ?? Transform).LocalRotation = sign * AngleAt(minAngle, maxAngle, GetProgress());
    }
}
