using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The bees' six flight paths, in world units: three from each side, each coming in fast from just off the screen,
/// so a bee is whole on the screen within a few hundredths of its way; then looping through its own part of the
/// garden, below the HUD's strip, clear of the corner buttons and of Pello, apart from where the other paths are
/// at the same share of their way (two bees may leave on one frame); then down to its own place on the honey, so
/// that bees that drink at once sit side by side. Each is two curves joined smoothly. No path mirrors another:
/// mirrored paths would bring bees that leave together face to face in the middle.
/// </summary>
internal static class BeePaths
{
    /// <summary>The height of a landed bee's middle: its feet on the honey.</summary>
    private static double LandingHeight => BeesArt.HoneyPoint.Y + BeesArt.BeeFeetBelowMiddle;

    /// <summary>Each path's first curve's four points, the second curve's approach point (its first is the mirror of the join) and where on the honey it ends.</summary>
    private static readonly (Vec2 Start, Vec2 Out, Vec2 In, Vec2 Join, Vec2 Approach, double LandingX)[] Paths =
    [
        (new(-770, -20), new(630, 25), new(405, 180), new(515, -20), new(410, -160), 45),
        (new(770, 100), new(-605, 165), new(-525, 180), new(-385, -40), new(-195, 170), -45),
        (new(-770, 20), new(-215, -60), new(-250, -25), new(-250, 70), new(-675, 50), -15),
        (new(770, 35), new(-170, -250), new(140, -40), new(180, 55), new(0, 195), 15),
        (new(770, -120), new(215, -235), new(320, -55), new(375, -75), new(410, -220), -30),
        (new(-770, 15), new(-75, 250), new(100, 90), new(15, 45), new(115, -125), 30),
    ];

    public static SceneObject Build()
    {
        var paths = new SceneObject("Paths") { Components = { new vq_Splines() } };
        for (var i = 0; i < Paths.Length; i++)
        {
            paths.Add(Path($"Path{i + 1}", Paths[i]));
        }
        return paths;
    }

    private static SceneObject Path(string name, (Vec2 Start, Vec2 Out, Vec2 In, Vec2 Join, Vec2 Approach, double LandingX) p)
    {
        var mirrorOut = (p.Join * 2) - p.In;
        Vec2[] points = [p.Start, p.Out, p.In, p.Join, mirrorOut, p.Approach, new(p.LandingX, LandingHeight)];
        var spline = new BezierSpline
        {
            points = new Vec3[points.Length],
            modes = [BezierControlPointMode.Free, BezierControlPointMode.Mirrored, BezierControlPointMode.Free],
        };
        for (var i = 0; i < points.Length; i++)
        {
            spline.points[i] = new Vec3(points[i], 0);
        }
        return new SceneObject(name) { Components = { spline } };
    }
}
