using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pello.Engine;

/// <summary>Whether two simulated shapes touch, and where, in metres.</summary>
internal static class ContactGeometry
{
    /// <summary>
    /// True when the shapes <paramref name="a"/> and <paramref name="b"/> touch, their thin contact skins included as
    /// in the solver; <paramref name="normal"/> then points from a to b and <paramref name="point"/> is the first
    /// contact point.
    /// </summary>
    public static bool Touching(Shape a, AetherTransform xfA, Shape b, AetherTransform xfB, out Vector2 point, out Vector2 normal)
    {
        var manifold = Collide(a, ref xfA, b, ref xfB, out var flipped);
        if (manifold.PointCount == 0)
        {
            point = default;
            normal = default;
            return false;
        }
        FixedArray2<Vector2> points;
        if (flipped)
        {
            ContactSolver.WorldManifold.Initialize(ref manifold, ref xfB, b.Radius, ref xfA, a.Radius, out normal, out points);
            normal = -normal;
        }
        else
        {
            ContactSolver.WorldManifold.Initialize(ref manifold, ref xfA, a.Radius, ref xfB, b.Radius, out normal, out points);
        }
        point = points[0];
        return true;
    }

    /// <summary>True when two shapes overlap at all, as triggers need; the same test as <see cref="Touching"/>.</summary>
    public static bool Overlapping(Shape a, AetherTransform xfA, Shape b, AetherTransform xfB) =>
        Collide(a, ref xfA, b, ref xfB, out _).PointCount > 0;

    /// <summary>
    /// The contact manifold of two shapes. The library's general overlap test allocates on every call, so the
    /// manifold routines, which do not, answer both questions.
    /// </summary>
    private static Manifold Collide(Shape a, ref AetherTransform xfA, Shape b, ref AetherTransform xfB, out bool flipped)
    {
        var manifold = new Manifold();
        flipped = false;
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref manifold, ca, ref xfA, cb, ref xfB);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref manifold, pa, ref xfA, cb, ref xfB);
                break;
            case (CircleShape ca, PolygonShape pb):
                Collision.CollidePolygonAndCircle(ref manifold, pb, ref xfB, ca, ref xfA);
                flipped = true;
                break;
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref manifold, pa, ref xfA, pb, ref xfB);
                break;
        }
        return manifold;
    }
}
