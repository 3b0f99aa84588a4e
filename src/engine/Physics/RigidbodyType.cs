namespace Pello.Engine;

/// <summary>How a <see cref="Rigidbody"/> moves.</summary>
public enum RigidbodyType
{
    /// <summary>Moved by gravity, forces, impulses and collisions.</summary>
    Dynamic,

    /// <summary>Moved only by its transform, <see cref="Rigidbody.MovePosition"/> or a velocity it is given; becoming kinematic stops it.</summary>
    Kinematic,

    /// <summary>Never moves by itself; its transform may still place it.</summary>
    Static,
}
