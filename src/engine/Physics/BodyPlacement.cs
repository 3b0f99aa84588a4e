using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Pello.Engine;

/// <summary>
/// Where a transform last put its simulated body, so the body is placed again only when the transform has moved
/// since: a transform that did not move costs no placement and leaves the body's own motion alone.
/// </summary>
internal struct BodyPlacement
{
    private bool _known;
    private Vec2 _position;
    private double _rotation;

    /// <summary>Whether <paramref name="transform"/> is still where it was last placed or recorded.</summary>
    public readonly bool Holds(Transform transform) =>
        _known && transform.Position.XY == _position && transform.Rotation == _rotation;

    public readonly bool HoldsRotation(Transform transform) => _known && transform.Rotation == _rotation;

    /// <summary>Places <paramref name="body"/> where <paramref name="transform"/> is, if it moved; true when it did.</summary>
    public bool Follow(Transform transform, AetherBody body, PhysicsWorld world)
    {
        if (Holds(transform))
        {
            return false;
        }
        var position = transform.Position.XY;
        var rotation = transform.Rotation;
        body.SetTransform(world.ToMetres(position), (float)(rotation * Mathx.Deg2Rad));
        Record(position, rotation);
        return true;
    }

    /// <summary>Notes a placement made the other way round, with the transform following the body.</summary>
    public void Record(Vec2 position, double rotation)
    {
        _known = true;
        _position = position;
        _rotation = rotation;
    }

    /// <summary>Makes the next look place the body whatever the transform did.</summary>
    public void Forget() => _known = false;
}
