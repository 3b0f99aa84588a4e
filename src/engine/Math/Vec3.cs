/*
 * Holds three doubles as an immutable value, so each operation returns a new vector and leaves its
 * operands alone.
 */
using System;

namespace Pello.Engine;

/// <summary>A position with depth. The plane is x and y; z only sorts and scales nothing.</summary>
public readonly record struct Vec3(double X, double Y, double Z)
{
    public static readonly Vec3 Zero = new(0, 0, 0);
    public static readonly Vec3 One = new(1, 1, 1);

    public Vec3(Vec2 xy, double z = 0) : this(xy.X, xy.Y, z)
    {
    }

    public Vec2 XY => new(X, Y);

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vec3 operator *(Vec3 a, double k) => new(a.X * k, a.Y * k, a.Z * k);
    public static Vec3 operator /(Vec3 a, double k) => new(a.X / k, a.Y / k, a.Z / k);

    /// <summary>
    /// Depth counts in full: (3, 4, 12) has length 13, though its plane part is only 5 long.
    /// Distance, MoveTowards and Approximately inherit this.
    /// </summary>
    public double Length => Math.Sqrt((X * X) + (Y * Y) + (Z * Z));

    public static double Distance(Vec3 a, Vec3 b) => (a - b).Length;

    public static Vec3 Lerp(Vec3 a, Vec3 b, double t)
    {
        t = Mathx.Clamp01(t);
        return new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t), a.Z + ((b.Z - a.Z) * t));
    }

    /// <summary>Moves towards <paramref name="target"/> by at most <paramref name="maxStep"/>, landing exactly on it.</summary>
    public static Vec3 MoveTowards(Vec3 current, Vec3 target, double maxStep)
    {
        var delta = target - current;
        var distance = delta.Length;
        // The second test keeps a zero distance out of the division below even when maxStep is
        // negative.
        if (distance <= maxStep || distance < 1e-12)
        {
            return target;
        }
        // From zero towards (3, 4, 0) with maxStep 2, the distance is 5, the factor 0.4 and the
        // result (1.2, 1.6, 0).
        return current + (delta * (maxStep / distance));
    }

    public static bool Approximately(Vec3 a, Vec3 b, double tolerance = 1e-5) => (a - b).Length <= tolerance;

    /// <summary>
    /// Assigning a Vec2 where a Vec3 is held resets its depth to 0.
    /// </summary>
    public static implicit operator Vec3(Vec2 v) => new(v.X, v.Y, 0);

    public override string ToString() => FormattableString.Invariant($"({X:0.###}, {Y:0.###}, {Z:0.###})");
}
