using System;
using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// A chain of cubic Bézier curves in its object's space: <see cref="points"/> holds three control points a curve
/// plus one (each curve starts at the last point of the one before), and <see cref="modes"/> one mode a joint.
/// Points and directions are answered in world space, the parameter running 0 to 1 over the whole chain.
/// </summary>
public sealed class BezierSpline : Component
{
    private const int PointsPerCurve = 3;

    public Vec3[] points = [];

    public BezierControlPointMode[] modes = [];

    public bool loop;

    /// <summary>The number of curves in the chain.</summary>
    public int CurveCount => Math.Max(0, (points.Length - 1) / PointsPerCurve);

    /// <summary>The world point at <paramref name="t"/>: the chain's end at 1 or more, else on the curve that the scaled parameter picks.</summary>
    public Vec3 GetPoint(double t)
    {
        var i = Locate(t, out var u);
        var local = Bezier.Point(points[i], points[i + 1], points[i + 2], points[i + 3], u);
        return ToWorld(local);
    }

    /// <summary>The unit direction of travel in world space at <paramref name="t"/>.</summary>
    public Vec2 GetDirection(double t)
    {
        var i = Locate(t, out var u);
        var local = Bezier.Derivative(points[i], points[i + 1], points[i + 2], points[i + 3], u);
        return Transform.TransformVector(local.XY).Normalized;
    }

    /// <summary>The first control point of the curve <paramref name="t"/> falls on, and the parameter on it.</summary>
    private int Locate(double t, out double u)
    {
        if (t >= 1)
        {
            u = 1;
            return points.Length - 4;
        }
        var scaled = Math.Clamp(t, 0, 1) * CurveCount;
        var curve = (int)scaled;
        u = scaled - curve;
        return curve * PointsPerCurve;
    }

    private Vec3 ToWorld(Vec3 local)
    {
        var world = Transform.TransformPoint(local.XY);
        return new Vec3(world, Transform.Position.Z + local.Z);
    }

    /// <summary>The cubic Bézier formulas.</summary>
    private static class Bezier
    {
        public static Vec3 Point(Vec3 p0, Vec3 p1, Vec3 p2, Vec3 p3, double t)
        {
            var r = 1 - t;
            return (p0 * (r * r * r)) + (p1 * (3 * r * r * t)) + (p2 * (3 * r * t * t)) + (p3 * (t * t * t));
        }

        public static Vec3 Derivative(Vec3 p0, Vec3 p1, Vec3 p2, Vec3 p3, double t)
        {
            var r = 1 - t;
            return ((p1 - p0) * (3 * r * r)) + ((p2 - p1) * (6 * r * t)) + ((p3 - p2) * (3 * t * t));
        }
    }
}
