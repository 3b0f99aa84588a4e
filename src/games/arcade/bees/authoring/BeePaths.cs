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
        (new(-770, 10), new(675, -5), new(10, -110), new(45, -185), new(335, -275), 45),
        (new(-770, 5), new(-200, 150), new(-400, -225), new(-305, -245), new(-670, -20), -45),
        (new(-770, 55), new(425, 185), new(-560, 100), new(-360, 70), new(-415, 20), -15),
        (new(770, -70), new(-480, 230), new(665, 35), new(210, 130), new(-55, -250), -30),
        (new(770, -95), new(-450, -325), new(620, -280), new(260, -60), new(370, -330), 30),
        (new(770, -120), new(155, -55), new(730, -35), new(525, -50), new(705, 110), 60),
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
