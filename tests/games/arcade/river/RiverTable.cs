using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>
/// The river scene at play with its rules taken out of the session, so that the river keeps its base speed and
/// nothing floats down unless a test sends it: things are then placed by hand, and the bear is moved by the pointer.
/// Pello's idle reaction is off, so that it takes no voice lock a test waits for.
/// </summary>
internal static class RiverTable
{
    public static vq_riverGameRules Start(EngineFixture f, DifficultyMode mode = DifficultyMode.Normal)
    {
        var rules = RiverSession.Load(f, mode);
        ArcadeSession.StartPlaying(f);
        Gameplay.RemoveElement(rules);
        IdleCounter.Instance!.Enabled = false;
        foreach (var item in Items())
        {
            item.Object.Destroy();
        }
        f.Step();
        return rules;
    }

    /// <summary>A thing of <paramref name="type"/> at <paramref name="x"/> on lane <paramref name="lane"/>.</summary>
    public static vq_riverObject Place(vq_riverObject.TRiverObjectType type, double x, int lane)
    {
        var rules = RiverSession.Rules;
        var item = RiverTemplates.Item.Instantiate(new Vec3(x, rules.lanes[lane], 0), 0).GetComponent<vq_riverObject>()!;
        item.Init(type);
        return item;
    }

    /// <summary>A thing of <paramref name="type"/> right on the bear, and the frames for the touch to land.</summary>
    public static vq_riverObject OnTheBear(EngineFixture f, vq_riverObject.TRiverObjectType type)
    {
        var rules = RiverSession.Rules;
        var item = Place(type, rules.Bear!.Transform.Position.X, rules.lane);
        f.Step(3);
        return item;
    }

    public static List<vq_riverObject> Items() => SceneObject.FindAll<vq_riverObject>();

    public static bool Played(string clip, int sinceFrame) => AudioSystem.Of().Played.Contains(clip, sinceFrame);

    /// <summary>How many times <paramref name="clip"/> started since <paramref name="sinceFrame"/>.</summary>
    public static int Count(string clip, int sinceFrame) => AudioSystem.Of().Played.Count(p => p.Clip == clip && p.Frame >= sinceFrame);

    /// <summary>A finger that comes down at <paramref name="from"/>, moves to <paramref name="to"/> over a few frames and lifts there.</summary>
    public static void Swipe(EngineFixture f, Vec2 from, Vec2 to, int frames = 6)
    {
        f.Press(from);
        f.Step();
        for (var i = 1; i <= frames; i++)
        {
            f.MoveTo(Vec2.Lerp(from, to, (double)i / frames));
            f.Step();
        }
        f.Release(to);
        f.Step();
    }
}
