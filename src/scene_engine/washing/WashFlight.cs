using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Washing;

/// <summary>
/// The flight of a thing being washed between its place, the front of the screen and elsewhere: it moves at a
/// steady speed, turns upright, and takes its scale by the share of the way it has come.
/// </summary>
internal sealed class WashFlight
{
    private Vec3 _targetPostion;

    /// <summary>The flight ends upright.</summary>
    private readonly double _targetRotation = 0;

    private double _targetScale;

    private double _lastPathLength;

    private Vec3 _lastScale;

    public bool IsMoving { get; private set; }

    public void Start(Transform transform, double scale, Vec3 target)
    {
        _lastPathLength = Vec3.Distance(transform.Position, target);
        _lastScale = transform.LocalScale;
        _targetPostion = target;
        _targetScale = scale;
        IsMoving = true;
    }

    /// <summary>One frame's step; true in the frame the flight arrives.</summary>
    public bool Step(Transform transform, double moveSpeed, double rotationSpeed)
    {
        if (!IsMoving)
        {
            return false;
        }
        var dt = Time.DeltaTime;
        transform.Position = Vec3.MoveTowards(transform.Position, _targetPostion, moveSpeed * dt);
        var share = _lastPathLength <= 0 ? 1 : 1 - (Vec3.Distance(transform.Position, _targetPostion) / _lastPathLength);
        var scale = new Vec3(_targetScale, _targetScale, _targetScale);
        transform.LocalScale = Vec3.Lerp(_lastScale, scale, share);
        transform.Rotation = Mathx.MoveTowardsAngle(transform.Rotation, _targetRotation, rotationSpeed * dt);
        if (!Motion.Same(transform.Position, _targetPostion) || !Motion.SameRotation(transform.Rotation, _targetRotation) || !Motion.Same(transform.LocalScale, scale))
        {
            return false;
        }
        IsMoving = false;
        return true;
    }
}
