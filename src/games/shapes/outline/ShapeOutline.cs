using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Minigames.Forms.Scripts.Outline;

/// <summary>
/// A shape's outline, the one source of everything the game draws and tests of it: a closed run of corners, each
/// rounded by its radius, in drawing units (y down, as in the drawings), clockwise as the screen shows it. Curves
/// are runs of many sharp corners. <see cref="Offset"/> grows or shrinks it truly, its corners rounded as they
/// grow; <see cref="Trace"/> walks it point by point.
/// </summary>
public sealed class ShapeOutline
{
    /// <summary>Drawing units between two points of a traced outline.</summary>
    public const double TraceStep = 2;

    private readonly Corner[] _corners;

    /// <summary>Makes an outline of <paramref name="corners"/>, turned round when they run anticlockwise on the screen.</summary>
    public ShapeOutline(IReadOnlyList<Corner> corners)
    {
        if (corners.Count < 3)
        {
            throw new ArgumentException("An outline needs three corners at least.", nameof(corners));
        }
        _corners = [.. corners];
        if (SignedArea(_corners) < 0)
        {
            Array.Reverse(_corners);
        }
    }

    public IReadOnlyList<Corner> Corners => _corners;

    /// <summary>The box of the corners' points.</summary>
    public Rect Bounds
    {
        get
        {
            var box = Rect.FromMinMax(_corners[0].Point, _corners[0].Point);
            foreach (var c in _corners)
            {
                box = box.Encapsulate(c.Point);
            }
            return box;
        }
    }

    /// <summary>
    /// The outline grown outward by <paramref name="distance"/> (inward when negative): every edge moves along its
    /// normal, each corner takes the meeting point of its two moved edges, and its rounding grows with the outline
    /// where it bulges out and shrinks where it bends in (never below sharp).
    /// </summary>
    public ShapeOutline Offset(double distance)
    {
        var n = _corners.Length;
        var moved = new Corner[n];
        for (var i = 0; i < n; i++)
        {
            var previous = _corners[(i + n - 1) % n].Point;
            var corner = _corners[i];
            var next = _corners[(i + 1) % n].Point;
            var n1 = OutwardNormal(corner.Point - previous);
            var n2 = OutwardNormal(next - corner.Point);
            var miter = (n1 + n2) / (1 + Vec2.Dot(n1, n2));
            var convex = Cross(corner.Point - previous, next - corner.Point) > 0;
            var radius = Math.Max(0, corner.Radius + (convex ? distance : -distance));
            moved[i] = new Corner(corner.Point + (miter * distance), radius);
        }
        return new ShapeOutline(moved);
    }

    /// <summary>The outline scaled about its origin by <paramref name="scale"/>, its roundings with it.</summary>
    public ShapeOutline Scaled(double scale)
    {
        var corners = new Corner[_corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = new Corner(_corners[i].Point * scale, _corners[i].Radius * scale);
        }
        return new ShapeOutline(corners);
    }

    /// <summary>
    /// The outline as points about <paramref name="step"/> apart, every rounding traced as its arc, starting where
    /// the first corner's rounding ends and closing back onto it (the first point is not repeated).
    /// </summary>
    public List<Vec2> Trace(double step = TraceStep)
    {
        var n = _corners.Length;
        var arcs = new (Vec2 Start, Vec2 End, Vec2 Centre, double Radius, double Turn)[n];
        for (var i = 0; i < n; i++)
        {
            arcs[i] = Rounding(i);
        }
        var points = new List<Vec2>();
        for (var i = 0; i < n; i++)
        {
            var arc = arcs[i];
            AddArc(points, arc.Start, arc.Centre, arc.Radius, arc.Turn, step);
            AddLine(points, arc.End, arcs[(i + 1) % n].Start, step);
        }
        return points;
    }

    /// <summary>The length of the traced outline.</summary>
    public static double Length(IReadOnlyList<Vec2> traced)
    {
        var length = 0.0;
        for (var i = 0; i < traced.Count; i++)
        {
            length += Vec2.Distance(traced[i], traced[(i + 1) % traced.Count]);
        }
        return length;
    }

    /// <summary>
    /// <paramref name="count"/> points an equal way apart along a traced outline, the first at
    /// <paramref name="start"/> of the way round (0 to 1 from the trace's first point), in the trace's order.
    /// </summary>
    public static List<Vec2> Spaced(IReadOnlyList<Vec2> traced, int count, double start = 0)
    {
        var total = Length(traced);
        var result = new List<Vec2>(count);
        var gap = total / count;
        var want = Mathx.Repeat(start, 1) * total;
        var walked = 0.0;
        var i = 0;
        while (result.Count < count)
        {
            var a = traced[i % traced.Count];
            var b = traced[(i + 1) % traced.Count];
            var edge = Vec2.Distance(a, b);
            if (walked + edge >= want || edge == 0 && i > 4 * traced.Count)
            {
                result.Add(edge == 0 ? a : Vec2.Lerp(a, b, (want - walked) / edge));
                want += gap;
                continue;
            }
            walked += edge;
            i++;
        }
        return result;
    }

    /// <summary>An SVG path of the traced outline, in drawing units.</summary>
    public string SvgPath(double step = TraceStep)
    {
        var points = Trace(step);
        var text = new System.Text.StringBuilder(points.Count * 14);
        for (var i = 0; i < points.Count; i++)
        {
            text.Append(i == 0 ? 'M' : 'L');
            text.Append(Number(points[i].X)).Append(' ').Append(Number(points[i].Y)).Append(' ');
        }
        return text.Append('Z').ToString();
    }

    internal static string Number(double value) => Math.Round(value, 2).ToString(Device.Invariant);

    /// <summary>Twice the area, positive for corners that run clockwise on the screen (y down).</summary>
    private static double SignedArea(Corner[] corners)
    {
        var area = 0.0;
        for (var i = 0; i < corners.Length; i++)
        {
            area += Cross(corners[i].Point, corners[(i + 1) % corners.Length].Point);
        }
        return area;
    }

    private static double Cross(Vec2 a, Vec2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The normal pointing out of the outline on an edge going <paramref name="direction"/>.</summary>
    private static Vec2 OutwardNormal(Vec2 direction)
    {
        var d = direction.Normalized;
        return new Vec2(d.Y, -d.X);
    }

    /// <summary>The arc that rounds corner <paramref name="i"/>: where it leaves the edge before and meets the one after, its centre and its signed turn.</summary>
    private (Vec2 Start, Vec2 End, Vec2 Centre, double Radius, double Turn) Rounding(int i)
    {
        var n = _corners.Length;
        var previous = _corners[(i + n - 1) % n].Point;
        var corner = _corners[i];
        var next = _corners[(i + 1) % n].Point;
        var inEdge = corner.Point - previous;
        var outEdge = next - corner.Point;
        var turn = Math.Atan2(Cross(inEdge, outEdge), Vec2.Dot(inEdge, outEdge));
        var tangent = corner.Radius * Math.Tan(Math.Abs(turn) / 2);
        // A rounding never takes more than half of either edge, so neighbouring ones never cross.
        tangent = Math.Min(tangent, Math.Min(inEdge.Length, outEdge.Length) / 2);
        if (tangent <= 1e-9 || Math.Abs(turn) < 1e-9)
        {
            return (corner.Point, corner.Point, corner.Point, 0, 0);
        }
        var radius = tangent / Math.Tan(Math.Abs(turn) / 2);
        var start = corner.Point - (inEdge.Normalized * tangent);
        var end = corner.Point + (outEdge.Normalized * tangent);
        var d = inEdge.Normalized;
        var side = turn > 0 ? new Vec2(-d.Y, d.X) : new Vec2(d.Y, -d.X);
        return (start, end, start + (side * radius), radius, turn);
    }

    private static void AddArc(List<Vec2> points, Vec2 start, Vec2 centre, double radius, double turn, double step)
    {
        points.Add(start);
        if (radius <= 0)
        {
            return;
        }
        var steps = Math.Max(1, (int)Math.Ceiling(Math.Abs(turn) * radius / step));
        var from = start - centre;
        for (var k = 1; k <= steps; k++)
        {
            var a = turn * k / steps;
            var (sin, cos) = Math.SinCos(a);
            points.Add(centre + new Vec2((from.X * cos) - (from.Y * sin), (from.X * sin) + (from.Y * cos)));
        }
    }

    private static void AddLine(List<Vec2> points, Vec2 from, Vec2 to, double step)
    {
        var length = Vec2.Distance(from, to);
        var steps = (int)Math.Floor(length / step);
        for (var k = 1; k < steps; k++)
        {
            points.Add(Vec2.Lerp(from, to, (double)k / steps));
        }
    }
}
