using System;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pello.Engine;

/// <summary>Builds simulated shapes from colliders' outlines, and the plane geometry the colliders answer queries with.</summary>
internal static class ShapeBuilder
{
    /// <summary>Smallest simulated area, in square metres: below it a shape is treated as absent (a scale of 0, say).</summary>
    private const double MinimumArea = 1e-6;

    /// <summary>Smallest simulated circle radius, in metres.</summary>
    private const double MinimumRadius = 1e-4;

    /// <summary>A convex polygon from <paramref name="outline"/> (local units, shifted by <paramref name="offset"/>) in the body's frame.</summary>
    public static PolygonShape? Polygon(Affine toBody, double metresPerUnit, Vec2 offset, ReadOnlySpan<Vec2> outline)
    {
        var area = SignedArea(toBody, offset, outline) * metresPerUnit * metresPerUnit;
        if (Math.Abs(area) < MinimumArea)
        {
            return null;
        }
        // The library wants the corners counter-clockwise: a mirrored outline is read backwards rather than
        // reversed once built, whose library code over its own point type is not compiled ahead of time.
        var vertices = new Vertices(outline.Length);
        for (var k = 0; k < outline.Length; k++)
        {
            var i = area > 0 ? k : outline.Length - 1 - k;
            var p = toBody.Apply(outline[i] + offset) * metresPerUnit;
            vertices.Add(new Vector2((float)p.X, (float)p.Y));
        }
        return new PolygonShape(vertices, 0);
    }

    /// <summary>The area the mapped outline encloses (the shoelace sum): positive when its corners run counter-clockwise.</summary>
    private static double SignedArea(Affine map, Vec2 offset, ReadOnlySpan<Vec2> outline)
    {
        var sum = 0.0;
        var previous = map.Apply(outline[^1] + offset);
        for (var i = 0; i < outline.Length; i++)
        {
            var p = map.Apply(outline[i] + offset);
            sum += (previous.X * p.Y) - (p.X * previous.Y);
            previous = p;
        }
        return sum / 2;
    }

    public static CircleShape? Circle(Affine toBody, double metresPerUnit, Vec2 centre, double radius)
    {
        if (CircleRadius(toBody, metresPerUnit, radius) is not { } r)
        {
            return null;
        }
        var c = toBody.Apply(centre) * metresPerUnit;
        return new CircleShape((float)r, 0) { Position = new Vector2((float)c.X, (float)c.Y) };
    }

    /// <summary>A circle's radius in metres under <paramref name="toBody"/>, sized by the larger axis; none when too small to build.</summary>
    public static double? CircleRadius(Affine toBody, double metresPerUnit, double radius)
    {
        var scale = toBody.LossyScale;
        var r = Math.Abs(radius) * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)) * metresPerUnit;
        return r < MinimumRadius ? null : r;
    }

    /// <summary>The area of a built shape, which the library leaves at 0 until a density is set.</summary>
    public static double Area(Shape shape) => shape switch
    {
        CircleShape circle => Math.PI * circle.Radius * circle.Radius,
        PolygonShape polygon => polygon.Vertices.GetArea(),
        _ => 0,
    };

    /// <summary>The four corners of a box of <paramref name="size"/> about <paramref name="centre"/>.</summary>
    public static void Corners(Vec2 centre, Vec2 size, Span<Vec2> corners)
    {
        var h = new Vec2(Math.Abs(size.X) / 2, Math.Abs(size.Y) / 2);
        corners[0] = centre + new Vec2(-h.X, -h.Y);
        corners[1] = centre + new Vec2(h.X, -h.Y);
        corners[2] = centre + new Vec2(h.X, h.Y);
        corners[3] = centre + new Vec2(-h.X, h.Y);
    }

    /// <summary>The world rectangle around <paramref name="outline"/> mapped by <paramref name="map"/>.</summary>
    public static Rect Bounds(Affine map, Vec2 offset, ReadOnlySpan<Vec2> outline)
    {
        var first = map.Apply(outline[0] + offset);
        var min = first;
        var max = first;
        for (var i = 1; i < outline.Length; i++)
        {
            var p = map.Apply(outline[i] + offset);
            min = new Vec2(Math.Min(min.X, p.X), Math.Min(min.Y, p.Y));
            max = new Vec2(Math.Max(max.X, p.X), Math.Max(max.Y, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The point in local units under the world <paramref name="point"/>, or none when the map has no area.</summary>
    public static Vec2? ToLocal(Transform transform, Vec2 point)
    {
        var map = transform.LocalToWorld;
        return Math.Abs(map.Determinant) < 1e-15 ? null : map.Inverse().Apply(point);
    }
}
