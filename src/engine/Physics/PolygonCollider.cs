using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pello.Engine;

/// <summary>A convex outline of 3 to <see cref="MaxPoints"/> points in order, in the object's local units, shifted by <see cref="Collider.Offset"/>.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>The most points the simulation takes for one convex shape.</summary>
    public const int MaxPoints = 8;

    private Vec2[] _points = [];

    /// <summary>The outline; a new list replaces the old. With fewer than 3 points the collider covers nothing.</summary>
    public IReadOnlyList<Vec2> Points
    {
        get => _points;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value.Count, MaxPoints, nameof(Points));
            _points = [.. value];
            MarkShapeChanged();
        }
    }

    public override Rect Bounds => ShapeBuilder.Bounds(Transform.LocalToWorld, Offset, _points);

    public override bool OverlapPoint(Vec2 point) =>
        ShapeBuilder.ToLocal(Transform, point) is { } local && ShapeBuilder.ConvexContains(_points, local - Offset);

    internal override Shape? CreateShape(Affine toBody, double metresPerUnit) =>
        ShapeBuilder.Polygon(toBody, metresPerUnit, Offset, _points);
}
