using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Minigames.Forms.Scripts.Outline;

/// <summary>
/// The outlines of the nine shapes, each in a box of <see cref="Box"/> drawing units (at most) centred on the
/// origin, plump with rounded corners; the curves are runs of sharp corners a few units apart.
/// </summary>
public static class ShapeOutlines
{
    /// <summary>Drawing units across the largest side of every outline: the cloth is 520, so the band keeps clear of its edge.</summary>
    public const double Box = 440;

    private const double Half = Box / 2;

    /// <summary>Corners of a curve: enough that the trace reads as smooth.</summary>
    private const int CurveCorners = 96;

    private const double PolygonRounding = 30;
    private const double StarTipRounding = 20;
    private const double StarInnerRounding = 10;

    /// <summary>The inner corners of the star lie this share of the way to the tips.</summary>
    private const double StarInnerShare = 0.47;

    private const double EllipseHeight = 290;
    private const double RectangleHeight = 290;
    private const double RhombusWidth = 330;
    private const double SquareSide = 400;

    public static ShapeOutline Of(ShapeKind kind) => kind switch
    {
        ShapeKind.Circle => Ellipse(Half, Half),
        ShapeKind.Ellipse => Ellipse(Half, EllipseHeight / 2),
        ShapeKind.Pentagon => Centred(Regular(5, Half / Math.Sin(72 * Math.PI / 180), PolygonRounding)),
        ShapeKind.Rectangle => Box2(Box, RectangleHeight),
        ShapeKind.Rhombus => new ShapeOutline([new(new Vec2(0, -Half), PolygonRounding), new(new Vec2(RhombusWidth / 2, 0), PolygonRounding), new(new Vec2(0, Half), PolygonRounding), new(new Vec2(-RhombusWidth / 2, 0), PolygonRounding)]),
        ShapeKind.Semicircle => Semicircle(),
        ShapeKind.Square => Box2(SquareSide, SquareSide),
        ShapeKind.Star => Centred(Star()),
        ShapeKind.Triangle => Centred(Regular(3, Half / Math.Sin(60 * Math.PI / 180), PolygonRounding)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static ShapeOutline Ellipse(double rx, double ry)
    {
        var corners = new Corner[CurveCorners];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = 2 * Math.PI * i / corners.Length;
            corners[i] = new Corner(new Vec2(rx * Math.Sin(a), -ry * Math.Cos(a)), 0);
        }
        return new ShapeOutline(corners);
    }

    private static ShapeOutline Box2(double width, double height) => new(
    [
        new(new Vec2(-width / 2, -height / 2), PolygonRounding),
        new(new Vec2(width / 2, -height / 2), PolygonRounding),
        new(new Vec2(width / 2, height / 2), PolygonRounding),
        new(new Vec2(-width / 2, height / 2), PolygonRounding),
    ]);

    /// <summary>A regular polygon with a corner at the top, of circumradius <paramref name="radius"/>.</summary>
    private static List<Corner> Regular(int sides, double radius, double rounding)
    {
        var corners = new List<Corner>(sides);
        for (var i = 0; i < sides; i++)
        {
            var a = 2 * Math.PI * i / sides;
            corners.Add(new Corner(new Vec2(radius * Math.Sin(a), -radius * Math.Cos(a)), rounding));
        }
        return corners;
    }

    private static List<Corner> Star()
    {
        var tip = Half / Math.Sin(72 * Math.PI / 180);
        var corners = new List<Corner>(10);
        for (var i = 0; i < 10; i++)
        {
            var a = Math.PI * i / 5;
            var r = i % 2 == 0 ? tip : tip * StarInnerShare;
            corners.Add(new Corner(new Vec2(r * Math.Sin(a), -r * Math.Cos(a)), i % 2 == 0 ? StarTipRounding : StarInnerRounding));
        }
        return corners;
    }

    /// <summary>The dome on its flat side, the two ends of the flat side rounded.</summary>
    private static ShapeOutline Semicircle()
    {
        var corners = new List<Corner>();
        var arc = CurveCorners / 2;
        for (var i = 0; i <= arc; i++)
        {
            var a = Math.PI * i / arc;
            var end = i == 0 || i == arc;
            corners.Add(new Corner(new Vec2(-Half * Math.Cos(a), (Half / 2) - (Half * Math.Sin(a))), end ? PolygonRounding : 0));
        }
        return new ShapeOutline(corners);
    }

    /// <summary>Moves the corners so their box is centred on the origin.</summary>
    private static ShapeOutline Centred(List<Corner> corners)
    {
        var outline = new ShapeOutline(corners);
        var centre = outline.Bounds.Center;
        for (var i = 0; i < corners.Count; i++)
        {
            corners[i] = corners[i] with { Point = corners[i].Point - centre };
        }
        return new ShapeOutline(corners);
    }
}
