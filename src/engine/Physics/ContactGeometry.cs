using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pello.Engine;

/// <summary>Whether two simulated shapes touch, and where, in metres.</summary>
internal static class ContactGeometry
{
    /// <summary>
    /// True when the solid shapes <paramref name="a"/> and <paramref name="b"/> touch (their thin contact skins
    /// included, as in the solver); <paramref name="normal"/> then points from a to b.
    /// </summary>
    public static bool Touching(Shape a, AetherTransform xfA, Shape b, AetherTransform xfB, out Vector2 point, out Vector2 normal)
    {
        var manifold = new Manifold();
        var flipped = false;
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
        if (manifold.PointCount == 0)
        {
            point = default;
            normal = default;
            return false;
        }
        if (flipped)
        {
            ContactSolver.WorldManifold.Initialize(ref manifold, ref xfB, b.Radius, ref xfA, a.Radius, out normal, out var points);
            normal = -normal;
            point = points[0];
        }
        else
        {
            ContactSolver.WorldManifold.Initialize(ref manifold, ref xfA, a.Radius, ref xfB, b.Radius, out normal, out var points);
            point = points[0];
        }
        return true;
    }

    /// <summary>True when two shapes overlap at all, as triggers need.</summary>
    public static bool Overlapping(Shape a, AetherTransform xfA, Shape b, AetherTransform xfB) =>
        Collision.TestOverlap(a, 0, b, 0, ref xfA, ref xfB);
}
