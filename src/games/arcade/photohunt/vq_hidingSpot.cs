using Pello.Engine;

namespace Zarn.Rook;

/// <summary>A hiding spot: an animal hides at its place and peeks out at <see cref="target"/>.</summary>
public sealed class vq_hidingSpot : Component
{
    /// <summary>Where an animal peeks out; the spot's own place when none.</summary>
    public Transform? target;

    /// <summary>The peeking point: <see cref="target"/>, or the spot itself.</summary>
    public Transform Target => target ?? Transform;

    /// <summary>From the hiding place to the peeking point, in world units.</summary>
    public Vec3 MoveOffset => Target.Position - Transform.Position;
}
