using Pello.Engine;

namespace Vyr.Objects;

/// <summary>How the care scenes tell that a glide or a turn has arrived, and the steps they take towards a pose.</summary>
public static class Motion
{
    /// <summary>Degrees a turning object turns in a second.</summary>
    public const double TurnSpeed = 120;

    /// <summary>Points are equal when the squared distance between them is below this.</summary>
    public const double SquaredTolerance = 1e-10;

    /// <summary>Two turns about z are equal when the cosine of half their difference is above this.</summary>
    public const double RotationTolerance = 0.999999;

    public static bool Same(Vec3 a, Vec3 b)
    {
        var d = a - b;
        return (d.X * d.X) + (d.Y * d.Y) + (d.Z * d.Z) < SquaredTolerance;
    }

    /// <summary>Rotations about z in degrees, compared as the dot product of their quaternions.</summary>
    public static bool SameRotation(double a, double b) => System.Math.Abs(System.Math.Cos((a - b) * Mathx.Deg2Rad / 2)) > RotationTolerance;

    /// <summary>The 2D distance between two points.</summary>
    public static double Distance2D(Vec3 a, Vec3 b) => (a.XY - b.XY).Length;

    /// <summary>
    /// One drag event of a carried thing: while <paramref name="dragging"/> it moves towards the finger (less the
    /// point it was taken by, <paramref name="grab"/>) at <paramref name="speed"/> units a second, keeping its depth;
    /// while only <paramref name="pressed"/>, the drag begins once the finger has moved <paramref name="threshold"/>
    /// from that point. True in the event the drag begins.
    /// </summary>
    public static bool FollowFinger(Transform transform, Vec2 finger, Vec3 grab, ref bool dragging, bool pressed, double speed, double threshold)
    {
        var goal = new Vec3(finger, 0) - grab;
        if (dragging)
        {
            var at = transform.Position;
            transform.Position = Vec3.MoveTowards(at, new Vec3(goal.X, goal.Y, at.Z), speed * Time.DeltaTime);
            return false;
        }
        if (pressed && Distance2D(goal, transform.Position) >= threshold)
        {
            dragging = true;
            return true;
        }
        return false;
    }

    /// <summary>Every sprite renderer of the object and of its children.</summary>
    public static SpriteRenderer[] Renderers(SceneObject obj) => [.. obj.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)];

    public static void SetLayer(SpriteRenderer[]? renderers, string layer)
    {
        if (renderers is null)
        {
            return;
        }
        foreach (var r in renderers)
        {
            r.SortingLayer = layer;
        }
    }

    public static void SetAlpha(SpriteRenderer? renderer, float alpha)
    {
        if (renderer is not null)
        {
            renderer.Color = renderer.Color.WithAlpha(alpha);
        }
    }

    /// <summary>Re-parents <paramref name="obj"/> under <paramref name="parent"/> keeping its world pose, and lets the parent's multi-picture parts collect it.</summary>
    public static void Reparent(SceneObject obj, SceneObject parent)
    {
        obj.SetParent(parent, keepWorldPlacement: true);
        foreach (var part in parent.GetComponents<IMultiSpritable>())
        {
            part.Reinit();
        }
    }

    /// <summary>The finger's world point, seen through the scene's camera.</summary>
    public static Vec3 FingerWorldPoint()
    {
        var camera = Project.GlobalCamera.GetMainCamera();
        return camera is null ? Vec3.Zero : new Vec3(camera.ScreenToWorld(Input.PointerPosition), 0);
    }
}
