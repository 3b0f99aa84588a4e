using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>
/// The bees scene at play with its rules taken out of the session, so that no bee comes unless a test places one:
/// bees are then placed by hand, held where they are put, and tapped through the pointer.
/// </summary>
internal static class BeesTable
{
    public static vq_BeesGameRules Start(EngineFixture f, DifficultyMode mode = DifficultyMode.Normal)
    {
        BeesSession.Load(f, mode);
        ArcadeSession.StartPlaying(f);
        var rules = (vq_BeesGameRules)vq_basicGameRules.inst!;
        Gameplay.RemoveElement(rules);
        foreach (var bee in vq_beeTapper.Live)
        {
            bee.Object.Destroy();
        }
        f.Step();
        return rules;
    }

    /// <summary>A bee of <paramref name="kind"/> held at <paramref name="at"/> (world), having come <paramref name="progress"/> of its way.</summary>
    public static vq_beeTapper Place(EngineFixture f, BeeKind kind, Vec2 at, float progress = 0.5f) =>
        Hold(f, BeeTemplates.Of(kind).Instantiate(new Vec3(at, 0), 0), at, progress);

    /// <summary>A bee made by the rules held at <paramref name="at"/>.</summary>
    public static vq_beeTapper Hold(EngineFixture f, SceneObject bee, Vec2 at, float progress = 0.5f)
    {
        var walker = bee.GetComponent<SplineWalker>()!;
        var still = new Vec3(at, 0);
        walker.spline = Scene.Active.Add(new SceneObject("Still") { Components = { new BezierSpline { points = [still, still, still, still] } } }).GetComponent<BezierSpline>();
        walker.duration = 1e6f;
        walker.progress = progress;
        f.Step();
        return bee.GetComponent<vq_beeTapper>()!;
    }

    /// <summary>Taps the bee where it shows on the screen.</summary>
    public static void Tap(EngineFixture f, vq_beeTapper bee) => f.Tap(Camera.Main!.WorldToScreen(bee.Transform.Position.XY));

    public static bool Played(string clip, int sinceFrame) => AudioSystem.Of().Played.Contains(clip, sinceFrame);
}
