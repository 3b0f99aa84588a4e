namespace Pello.Engine;

/// <summary>
/// A touch between two solid colliders as one side sees it: <see cref="Own"/> is that side's collider.
/// <see cref="Normal"/> is a unit vector out of <see cref="Other"/> towards <see cref="Own"/>, the way
/// <see cref="Own"/> would be pushed; <see cref="Point"/> is the first contact point, in world units.
/// </summary>
public readonly record struct Contact(Collider Own, Collider Other, Vec2 Point, Vec2 Normal);
