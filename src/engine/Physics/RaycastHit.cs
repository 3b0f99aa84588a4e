namespace Pello.Engine;

/// <summary>Where a ray met a collider: the point and surface normal in world units, and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vec2 Point, Vec2 Normal, double Distance);
