/*
 * Derives the world bounds and the simulated polygon from the same four corners, while the point
 * test compares in local space. A new size only marks the shape as changed; the base class calls
 * CreateShape when it next syncs.
 */
using System;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pello.Engine;

/// <summary>A rectangle collider of <see cref="Size"/> about <see cref="Collider.Offset"/>, in the object's local units.</summary>
public sealed class BoxCollider : Collider
{
    private Vec2 _size = Vec2.One;

    public Vec2 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeChanged();
        }
    }

    public override Rect Bounds
    {
        get
        {
            Span<Vec2> corners = stackalloc Vec2[4];
            ShapeBuilder.Corners(Vec2.Zero, _size, corners);
            return ShapeBuilder.Bounds(Transform.LocalToWorld, Offset, corners);
        }
    }

    public override bool OverlapPoint(Vec2 point)
    {
        if (ShapeBuilder.ToLocal(Transform, point) is not { } local)
        {
            return false;
        }
        var d = local - Offset;
        // Absolute values let a negative size cover the same area, and edges count as inside: size
        // (2, 1) reaches 1 across and 0.5 up from the offset.
        return Math.Abs(d.X) <= Math.Abs(_size.X) / 2 && Math.Abs(d.Y) <= Math.Abs(_size.Y) / 2;
    }

    internal override Shape? CreateShape(Affine toBody, double metresPerUnit)
    {
        Span<Vec2> corners = stackalloc Vec2[4];
        ShapeBuilder.Corners(Vec2.Zero, _size, corners);
        return ShapeBuilder.Polygon(toBody, metresPerUnit, Offset, corners);
    }
}
