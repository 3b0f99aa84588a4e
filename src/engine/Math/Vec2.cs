using System;

namespace Pello.Engine;

/// <summary>A point or direction in the plane, in double precision so that poses under parents compare exactly.</summary>
public readonly record struct Vec2(double X, double Y)
{
    public static readonly Vec2 Zero = new(0, 0);
    public static readonly Vec2 One = new(1, 1);
    public static readonly Vec2 Up = new(0, 1);
    public static readonly Vec2 Right = new(1, 0);

    public double Length => Math.Sqrt((X * X) + (Y * Y));
    public double LengthSquared => (X * X) + (Y * Y);

    /// <summary>This vector scaled to length 1, or zero when it has no length.</summary>
    public Vec2 Normalized
    {
        get
        {
            var length = Length;
            return length > 1e-12 ? new Vec2(X / length, Y / length) : Zero;
        }
    }

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator -(Vec2 a) => new(-a.X, -a.Y);
    public static Vec2 operator *(Vec2 a, double k) => new(a.X * k, a.Y * k);
    public static Vec2 operator *(double k, Vec2 a) => new(a.X * k, a.Y * k);
    public static Vec2 operator /(Vec2 a, double k) => new(a.X / k, a.Y / k);

    public static double Dot(Vec2 a, Vec2 b) => (a.X * b.X) + (a.Y * b.Y);
    public static double Distance(Vec2 a, Vec2 b) => (a - b).Length;
    public static Vec2 Scale(Vec2 a, Vec2 b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>Linear blend; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Vec2 Lerp(Vec2 a, Vec2 b, double t) => LerpUnclamped(a, b, Mathx.Clamp01(t));

    public static Vec2 LerpUnclamped(Vec2 a, Vec2 b, double t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));

    /// <summary>Moves from <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxStep"/>, landing exactly on the target.</summary>
    public static Vec2 MoveTowards(Vec2 current, Vec2 target, double maxStep)
    {
        var delta = target - current;
        var distance = delta.Length;
        if (distance <= maxStep || distance < 1e-12)
        {
            return target;
        }
        return current + (delta * (maxStep / distance));
    }

    /// <summary>Mirror of <paramref name="direction"/> about the line with the given <paramref name="normal"/>.</summary>
    public static Vec2 Reflect(Vec2 direction, Vec2 normal) => direction - (normal * (2 * Dot(direction, normal)));

    /// <summary>Equality within a small tolerance, as positions computed two ways need.</summary>
    public static bool Approximately(Vec2 a, Vec2 b, double tolerance = 1e-5) => (a - b).LengthSquared <= tolerance * tolerance;

    public Vec3 ToVec3(double z = 0) => new(X, Y, z);

    public override string ToString() => FormattableString.Invariant($"({X:0.###}, {Y:0.###})");
}
