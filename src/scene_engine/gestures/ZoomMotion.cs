using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Gestures;

/// <summary>The flight both zoom states make: to a pose, the inner picture growing to a scale when asked.</summary>
internal static class ZoomMotion
{
    /// <summary>Scale units a second the inner picture grows by.</summary>
    public const double GrowSpeed = 2;

    /// <summary>One frame's step; true once the pose (and the scale, when asked) is reached.</summary>
    public static bool Step(Transform body, Transform picture, Vec3 position, double rotation, double speed, bool zoom, Vec3 scale)
    {
        var dt = Time.DeltaTime;
        body.Position = Vec3.MoveTowards(body.Position, position, speed * dt);
        body.Rotation = Mathx.MoveTowardsAngle(body.Rotation, rotation, Motion.TurnSpeed * dt);
        if (zoom)
        {
            picture.LocalScale = Vec3.MoveTowards(picture.LocalScale, scale, GrowSpeed * dt);
        }
        return Motion.Same(body.Position, position) && Motion.SameRotation(body.Rotation, rotation) && (!zoom || Motion.Same(picture.LocalScale, scale));
    }
}
