using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>
/// The logs scene at play with its rules taken out of the session, so that no log comes unless a test places one:
/// logs are then placed by hand, dropped without a push into the box, and swiped through the pointer.
/// </summary>
internal static class LogsTable
{
    /// <summary>Frames a placed log takes to come to rest on the box's floor.</summary>
    public const int SettleFrames = 45;

    /// <summary>Frames a thrown log takes at most to leave the field.</summary>
    public const int FlightFrames = 90;

    /// <summary>Frames until the shared voice lock, taken by the greeting, is free again.</summary>
    private const int VoiceLockFrames = 60 * 6;

    public static vq_LogsGameRules Start(EngineFixture f, DifficultyMode mode = DifficultyMode.Normal)
    {
        LogsSession.Load(f, mode);
        ArcadeSession.StartPlaying(f);
        var rules = (vq_LogsGameRules)vq_basicGameRules.inst!;
        Gameplay.RemoveElement(rules);
        foreach (var log in SceneObject.FindAll<vq_Log>())
        {
            log.Object.Destroy();
        }
        rules.logsOnScene = 0;
        rules._gameSettings = new LogsGameParameters { fallSpeed = 0 };
        // The child is not idle meanwhile, so no idle line takes the lock again.
        for (var i = 0; i < VoiceLockFrames; i += 60)
        {
            IdleCounter.Instance?.OnTap();
            f.Step(60);
        }
        return rules;
    }

    /// <summary>A log of <paramref name="type"/> dropped at <paramref name="at"/> (world), at rest once the box has caught it.</summary>
    public static vq_Log Place(EngineFixture f, vq_Log.TLogType type, Vec2 at, float clockLife = 3)
    {
        var rules = (vq_LogsGameRules)vq_basicGameRules.inst!;
        var log = LogTemplates.Log.Instantiate(new Vec3(at, vq_LogsGameRules.SpawnPlace.Z), 0).GetComponent<vq_Log>()!;
        log.InitializeLog(type, rules.fireObject!.Transform.Position, rules.bearObject!.Transform.Position, clockLife);
        f.Step(SettleFrames);
        return log;
    }

    /// <summary>Swipes the log where it shows on the screen and steps until it has left the field.</summary>
    public static void Throw(EngineFixture f, vq_Log log, bool right)
    {
        LogBot.Swipe(f, ScreenOf(log), new Vec2(right ? 1 : -1, 0.3));
        WaitGone(f, log);
    }

    public static void WaitGone(EngineFixture f, vq_Log log)
    {
        for (var i = 0; i < FlightFrames && log.IsAlive(); i++)
        {
            f.Step();
        }
    }

    public static Vec2 ScreenOf(vq_Log log) => Camera.Main!.WorldToScreen(log.Transform.Position.XY);

    public static bool Played(string clip, int sinceFrame) => AudioSystem.Of().Played.Contains(clip, sinceFrame);
}
