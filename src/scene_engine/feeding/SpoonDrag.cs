using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Feeding;

/// <summary>
/// How the spoon and the ladle follow the finger and fly home: they follow once it has moved a threshold from
/// the grab point, and fly home in 2D by a fixed step a frame.
/// </summary>
internal static class SpoonDrag
{
    /// <summary>One held frame: moves the root when dragging; gives whether it is dragging now.</summary>
    public static bool Follow(Transform root, Vec3 finger, Vec3 grabOffset, bool pressed, bool dragging, double dragSpeed, double treshold)
    {
        var goal = finger - grabOffset;
        if (dragging)
        {
            var at = root.Position;
            root.Position = Vec3.MoveTowards(at, new Vec3(goal.X, goal.Y, at.Z), dragSpeed * Time.DeltaTime);
            return true;
        }
        return pressed && Motion.Distance2D(goal, root.Position) >= treshold;
    }

    /// <summary>One frame of the flight home; true when it has arrived.</summary>
    public static bool FlyHome(Transform root, Vec3 target, double stepPerFrame)
    {
        var next = Vec2.MoveTowards(root.Position.XY, target.XY, stepPerFrame);
        root.Position = new Vec3(next.X, next.Y, 0);
        return next == target.XY;
    }
}
