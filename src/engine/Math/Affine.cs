using System;

namespace Pello.Engine;

/// <summary>
/// A 2D affine map: x' = A x + C y + Tx, y' = B x + D y + Ty. Depth travels beside it in the transform,
/// so a zero z scale never makes a point map singular.
/// </summary>
public readonly record struct Affine(double A, double B, double C, double D, double Tx, double Ty)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Translate, then rotate by <paramref name="degrees"/> (counter-clockwise, y up), then scale.</summary>
    public static Affine Trs(Vec2 translation, double degrees, Vec2 scale)
    {
        // Most things are not turned: the cosine of no turn is 1 and its sine the (signed) zero itself.
        var radians = degrees * Mathx.Deg2Rad;
        var cos = degrees == 0 ? 1 : Math.Cos(radians);
        var sin = degrees == 0 ? radians : Math.Sin(radians);
        return new Affine(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, translation.X, translation.Y);
    }

    public static Affine Translation(Vec2 t) => new(1, 0, 0, 1, t.X, t.Y);

    public static Affine Scaling(double sx, double sy) => new(sx, 0, 0, sy, 0, 0);

    /// <summary>The map that applies <paramref name="inner"/> first and <paramref name="outer"/> after it.</summary>
    public static Affine operator *(Affine outer, Affine inner) => new(
        (outer.A * inner.A) + (outer.C * inner.B),
        (outer.B * inner.A) + (outer.D * inner.B),
        (outer.A * inner.C) + (outer.C * inner.D),
        (outer.B * inner.C) + (outer.D * inner.D),
        (outer.A * inner.Tx) + (outer.C * inner.Ty) + outer.Tx,
        (outer.B * inner.Tx) + (outer.D * inner.Ty) + outer.Ty);

    public Vec2 Apply(Vec2 p) => new((A * p.X) + (C * p.Y) + Tx, (B * p.X) + (D * p.Y) + Ty);

    public Vec2 ApplyVector(Vec2 v) => new((A * v.X) + (C * v.Y), (B * v.X) + (D * v.Y));

    /// <summary>The smallest axis-aligned rectangle holding the image of <paramref name="r"/>.</summary>
    public Rect ApplyBounds(Rect r)
    {
        // From the centre and half extents: the same rectangle as the four corners give, for a quarter of the work.
        var center = Apply(new Vec2(r.X + (r.Width / 2), r.Y + (r.Height / 2)));
        var halfWidth = Math.Abs(r.Width / 2);
        var halfHeight = Math.Abs(r.Height / 2);
        var ex = (Math.Abs(A) * halfWidth) + (Math.Abs(C) * halfHeight);
        var ey = (Math.Abs(B) * halfWidth) + (Math.Abs(D) * halfHeight);
        return new Rect(center.X - ex, center.Y - ey, 2 * ex, 2 * ey);
    }

    public double Determinant => (A * D) - (B * C);

    /// <summary>The inverse map; a degenerate map (zero scale) inverts to one that sends everything to its origin.</summary>
    public Affine Inverse()
    {
        var det = Determinant;
        if (Math.Abs(det) < 1e-15)
        {
            return new Affine(0, 0, 0, 0, 0, 0);
        }
        var ia = D / det;
        var ib = -B / det;
        var ic = -C / det;
        var id = A / det;
        return new Affine(ia, ib, ic, id, -((ia * Tx) + (ic * Ty)), -((ib * Tx) + (id * Ty)));
    }

    /// <summary>The rotation of the x axis in degrees.</summary>
    public double RotationDegrees => Math.Atan2(B, A) * Mathx.Rad2Deg;

    public Vec2 Translation2 => new(Tx, Ty);

    /// <summary>Lengths of the mapped axes; x turns negative when the map mirrors.</summary>
    public Vec2 LossyScale
    {
        get
        {
            var sx = Math.Sqrt((A * A) + (B * B));
            var sy = Math.Sqrt((C * C) + (D * D));
            return new Vec2(Determinant < 0 ? -sx : sx, sy);
        }
    }
}
