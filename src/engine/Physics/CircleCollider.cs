using System;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pello.Engine;

/// <summary>
/// A circle collider of <see cref="Radius"/> about <see cref="Collider.Offset"/>, in the object's local units. An
/// uneven scale stays a circle, sized by the larger axis.
/// </summary>
public sealed class CircleCollider : Collider
{
    private double _radius = 0.5;

    public double Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The centre in world units.</summary>
    public Vec2 WorldCentre => Transform.TransformPoint(Offset);

    /// <summary>The radius in world units.</summary>
    public double WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return Math.Abs(_radius) * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        }
    }

    public override Rect Bounds => Rect.FromCenter(WorldCentre, Vec2.One * (2 * WorldRadius));

    public override bool OverlapPoint(Vec2 point)
    {
        var r = WorldRadius;
        return (point - WorldCentre).LengthSquared <= r * r;
    }

    internal override Shape? CreateShape(Affine toBody, double metresPerUnit) =>
        ShapeBuilder.Circle(toBody, metresPerUnit, Offset, _radius);

    /// <summary>A circle takes any new scale and centre as it is: only its radius and position change.</summary>
    internal override bool Reshape(Shape shape, Affine toBody, double metresPerUnit)
    {
        if (shape is not CircleShape circle || ShapeBuilder.CircleRadius(toBody, metresPerUnit, _radius) is not { } r)
        {
            return false;
        }
        var c = toBody.Apply(Offset) * metresPerUnit;
        circle.Radius = (float)r;
        circle.Position = new nkast.Aether.Physics2D.Common.Vector2((float)c.X, (float)c.Y);
        return true;
    }
}
