using System;
using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>
/// The plane scene at play with its rules taken out of the session, so that nothing comes and nothing scrolls
/// unless a test says so: apples and obstacles are placed by hand, and no special apple is due unless a test sets
/// the counters so.
/// </summary>
internal static class PlaneTable
{
    /// <summary>Far off the screen, where nothing meets the plane.</summary>
    private static readonly Vec2 OutOfTheWay = new(3000, 0);

    public static vq_AirplaneGameRules Start(EngineFixture f, DifficultyMode mode = DifficultyMode.Normal)
    {
        var rules = PlaneSession.Load(f, mode);
        ArcadeSession.StartPlaying(f);
        Gameplay.RemoveElement(rules);
        foreach (var obstacle in SceneObject.FindAll<vq_AirplaneObstacle>())
        {
            obstacle.Object.Destroy();
        }
        NothingDue();
        f.Step();
        return rules;
    }

    /// <summary>No special apple is due for a long while, and no bomb is drawn soon.</summary>
    public static void NothingDue()
    {
        vq_AppleCounters.Reset();
        vq_AppleCounters.appleClockCurrent = vq_AppleCounters.appleGoldCurrent = vq_AppleCounters.appleBoostCurrent = 1e6f;
    }

    /// <summary>The penguin's middle in the world now.</summary>
    public static Vec2 PlaneAt => PlaneSession.Penguin.Transform.Position.XY;

    /// <summary>An apple of <paramref name="type"/> at <paramref name="at"/> (world), after its first frame.</summary>
    public static vq_Apple Apple(EngineFixture f, vq_Apple.TApple type, Vec2 at)
    {
        var apple = PlaneTemplates.Apple.Instantiate(new Vec3(at, 0), 0).GetComponent<vq_Apple>()!;
        apple.appleType = type;
        f.Step();
        return apple;
    }

    /// <summary>An obstacle showing <paramref name="variant"/>, moved to <paramref name="at"/>: made out of the way again until the draw gives that variant.</summary>
    public static vq_AirplaneObstacle Obstacle(EngineFixture f, int variant, Vec2 at)
    {
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var obstacle = PlaneTemplates.Obstacle.Instantiate(new Vec3(OutOfTheWay, 0), 0).GetComponent<vq_AirplaneObstacle>()!;
            f.Step();
            if (obstacle.Shown == variant)
            {
                obstacle.Transform.Position = new Vec3(at, 0);
                return obstacle;
            }
            obstacle.Object.DestroyImmediate();
        }
        throw new InvalidOperationException("No obstacle drew variant " + variant);
    }

    /// <summary>Lets Pello react to every call, so that each one can be seen.</summary>
    public static void EveryReaction() => PelloNewAnimator.Instance!.AlwaysPlayAnim = true;

    /// <summary>The animation Pello plays now.</summary>
    public static string? PelloPlays => PelloNewAnimator.Instance!.animator!.AnimationName;

    public static bool Played(string clip, int sinceFrame) => ArcadeSession.Played(clip, sinceFrame);
}
