using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// Moves its object along a <see cref="BezierSpline"/> over <see cref="duration"/> seconds of engine frame time,
/// once, looping or back and forth, while it is enabled; it places the object each frame and, with
/// <see cref="lookForward"/>, turns it along the path.
/// </summary>
public sealed class SplineWalker : Component
{
    public BezierSpline? spline;

    public float duration = 1;

    public bool lookForward;

    public SplineWalkerMode mode;

    public float progress;

    public bool goingForward = true;

    protected override void OnFrame()
    {
        Step((float)Time.DeltaTime);
        if (spline is null)
        {
            return;
        }
        Transform.LocalPosition = spline.GetPoint(progress);
        if (lookForward)
        {
            var direction = spline.GetDirection(progress);
            Transform.LocalRotation = Mathx.Rad2Deg * System.Math.Atan2(direction.Y, direction.X);
        }
    }

    /// <summary>Advances the progress by <paramref name="delta"/> seconds in the current direction, with the mode's rule at either end.</summary>
    internal void Step(float delta)
    {
        if (goingForward)
        {
            progress += delta / duration;
            if (progress > 1)
            {
                AtEnd();
            }
        }
        else
        {
            progress -= delta / duration;
            if (progress < 0)
            {
                progress = -progress;
                goingForward = true;
            }
        }
    }

    private void AtEnd()
    {
        switch (mode)
        {
            case SplineWalkerMode.Once:
                progress = 1;
                break;
            case SplineWalkerMode.Loop:
                progress -= 1;
                break;
            default:
                progress = 2 - progress;
                goingForward = false;
                break;
        }
    }
}
