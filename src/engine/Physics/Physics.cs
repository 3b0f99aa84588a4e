using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Queries over the colliders of every loaded scene, and the layer matrix that says which object layers meet.
/// Queries see the scene as it is when they are asked, transforms moved this frame included. Where one collider
/// is the answer, it is the nearest by z (smaller z is nearer); lists come nearest first.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;

    private static readonly List<Collider> Found = [];

    /// <summary>Lets the layers <paramref name="a"/> and <paramref name="b"/> meet, or keeps them apart: they then neither collide nor trigger.</summary>
    public static void SetLayerCollision(int a, int b, bool collide) => PhysicsSystem.Of().Layers.Set(a, b, collide);

    public static bool LayersCollide(int a, int b) => PhysicsSystem.Of().Layers.Meet(a, b);

    /// <summary>Sets every pair of <paramref name="layer"/> at once: a bit per layer it meets; 0 makes a layer that meets nothing.</summary>
    public static void SetLayerCollisionMask(int layer, int mask) => PhysicsSystem.Of().Layers.SetMask(layer, mask);

    public static int GetLayerCollisionMask(int layer) => PhysicsSystem.Of().Layers.MaskOf(layer);

    /// <summary>The nearest collider covering <paramref name="point"/> (world units) on a layer of <paramref name="layerMask"/>, or none.</summary>
    public static Collider? OverlapPoint(Vec2 point, int layerMask = AllLayers)
    {
        PhysicsSystem.Of().CollectAtPoint(point, layerMask, pickableOnly: false, Found);
        return First();
    }

    /// <summary>Fills <paramref name="results"/> with every collider covering <paramref name="point"/>, nearest first, and gives their number.</summary>
    public static int OverlapPointAll(Vec2 point, List<Collider> results, int layerMask = AllLayers)
    {
        PhysicsSystem.Of().CollectAtPoint(point, layerMask, pickableOnly: false, results);
        return results.Count;
    }

    /// <summary>The nearest collider overlapping the circle, or none.</summary>
    public static Collider? OverlapCircle(Vec2 centre, double radius, int layerMask = AllLayers)
    {
        PhysicsSystem.Of().CollectInCircle(centre, radius, layerMask, Found);
        return First();
    }

    public static int OverlapCircleAll(Vec2 centre, double radius, List<Collider> results, int layerMask = AllLayers)
    {
        PhysicsSystem.Of().CollectInCircle(centre, radius, layerMask, results);
        return results.Count;
    }

    /// <summary>
    /// The first collider met along the ray from <paramref name="origin"/> in <paramref name="direction"/>, up to
    /// <paramref name="distance"/> world units. A collider the ray starts inside is not met, and a ray of no length
    /// is the point test at its origin (with a zero normal): use that to ask what lies under a point.
    /// </summary>
    public static bool Raycast(Vec2 origin, Vec2 direction, double distance, out RaycastHit hit, int layerMask = AllLayers)
    {
        var unit = direction.Normalized;
        if (unit == Vec2.Zero || distance <= 0)
        {
            var under = OverlapPoint(origin, layerMask);
            hit = under is null ? default : new RaycastHit(under, origin, Vec2.Zero, 0);
            return under is not null;
        }
        return PhysicsSystem.Of().Raycast(origin, unit, distance, layerMask, out hit);
    }

    private static Collider? First()
    {
        var first = Found.Count > 0 ? Found[0] : null;
        Found.Clear();
        return first;
    }
}
