using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The bees' six flight paths, in world units: from off the screen at the sides or the top, sweeping through the
/// sky, down to where a bee's feet meet the honey. Each is two curves joined smoothly; the right-hand ones mirror
/// the left.
/// </summary>
internal static class BeePaths
{
    /// <summary>Where every path ends: the bee's middle above the honey point by its legs.</summary>
    public static Vec2 Landing => new(BeesArt.HoneyPoint.X, BeesArt.HoneyPoint.Y + BeesArt.BeeFeetBelowMiddle);

    /// <summary>The left-hand paths, each the first curve's four points and the second curve's last two (its first is the mirror of the join).</summary>
    private static readonly (Vec2 Start, Vec2 Out, Vec2 In, Vec2 Join, Vec2 Approach)[] LeftPaths =
    [
        (new(-820, 120), new(-420, 240), new(-80, 200), new(120, 60), new(60, -20)),
        (new(-820, -40), new(-560, -120), new(-460, 200), new(-240, 150), new(-40, 40)),
        (new(-290, 470), new(-290, 140), new(330, 160), new(280, 40), new(-60, 30)),
    ];

    public static SceneObject Build()
    {
        var paths = new SceneObject("Paths") { Components = { new vq_Splines() } };
        for (var i = 0; i < LeftPaths.Length; i++)
        {
            paths.Add(Path($"Path{(i * 2) + 1}", LeftPaths[i], 1));
            paths.Add(Path($"Path{(i * 2) + 2}", LeftPaths[i], -1));
        }
        return paths;
    }

    private static SceneObject Path(string name, (Vec2 Start, Vec2 Out, Vec2 In, Vec2 Join, Vec2 Approach) p, double side)
    {
        var mirrorOut = (p.Join * 2) - p.In;
        Vec2[] points = [p.Start, p.Out, p.In, p.Join, mirrorOut, p.Approach, Landing];
        var spline = new BezierSpline
        {
            points = new Vec3[points.Length],
            modes = [BezierControlPointMode.Free, BezierControlPointMode.Mirrored, BezierControlPointMode.Free],
        };
        for (var i = 0; i < points.Length; i++)
        {
            spline.points[i] = new Vec3(points[i].X * side, points[i].Y, 0);
        }
        return new SceneObject(name) { Components = { spline } };
    }
}
