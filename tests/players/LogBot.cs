using Pello.Engine;
using Pello.Testing;
using Zarn.Rook;

namespace Pello.Players;

/// <summary>
/// A scripted player of the logs game that plays through the pointer alone: at its <see cref="Pace"/> it puts a
/// finger on a log that is not yet thrown and swipes it, to the bear when the log under its finger is one the bear
/// wants and into the fire when it is a bad one; the pace's wrong swipes go the wrong way.
/// </summary>
public sealed class LogBot(double interval, int wrongEvery = 0)
{
    /// <summary>A swipe: down, this many moves of this many screen units a frame, then up.</summary>
    private const int MoveFrames = 5;
    private const double MoveStep = 16;

    /// <summary>Frames a swipe takes: down, the moves, up.</summary>
    private const int SwipeFrames = MoveFrames + 2;

    /// <summary>A swipe leans a little upwards, as a child's does.</summary>
    private const double Lift = 0.3;

    /// <summary>Where along a log (its own units) a finger tries it: the middle, then towards either end.</summary>
    private static readonly double[] Along = [0, -40, 40];

    public Pace Pace { get; } = new(interval, wrongEvery);

    public int Swipes => Pace.Actions;

    /// <summary>Plays one frame, or a whole swipe when one is due and a log is there, so the finger is never left down between calls.</summary>
    public void Frame(Hands f)
    {
        if (Pace.Holds() || Choose() is not { } pick)
        {
            f.Step();
            return;
        }
        var right = pick.Log.logType != vq_Log.TLogType.bad ^ Pace.NextIsWrong;
        Pace.Count();
        Pace.Restart(SwipeFrames);
        Swipe(f, pick.Screen, new Vec2(right ? 1 : -1, Lift));
    }

    /// <summary>Swipes from <paramref name="from"/> (screen units) towards <paramref name="direction"/>, through the pointer.</summary>
    public static void Swipe(Hands f, Vec2 from, Vec2 direction)
    {
        f.Press(from);
        f.Step();
        for (var i = 1; i <= MoveFrames; i++)
        {
            f.MoveTo(from + (direction * (MoveStep * i)));
            f.Step();
        }
        f.Release(from + (direction * (MoveStep * MoveFrames)));
        f.Step();
    }

    /// <summary>
    /// A log not yet thrown with a screen point at which a finger lands on it and no other: a clock or gold log when
    /// one can be had, as a child goes for those first.
    /// </summary>
    private static (vq_Log Log, Vec2 Screen)? Choose()
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }
        (vq_Log Log, Vec2 Screen)? choice = null;
        foreach (var log in SceneObject.FindAll<vq_Log>())
        {
            if (log.Object.Layer == vq_Log.FlyAwayLayer || Visible(log) is not { } world)
            {
                continue;
            }
            if (log.logType is vq_Log.TLogType.time or vq_Log.TLogType.gold)
            {
                return (log, camera.WorldToScreen(world));
            }
            choice ??= (log, camera.WorldToScreen(world));
        }
        return choice;
    }

    /// <summary>A point of the log, its middle or towards either end, where a finger would take it and no other log.</summary>
    private static Vec2? Visible(vq_Log log)
    {
        foreach (var along in Along)
        {
            var world = log.Transform.TransformPoint(new Vec2(along, 0));
            if (Physics.OverlapPoint(world)?.Object.GetComponent<vq_Log>() == log)
            {
                return world;
            }
        }
        return null;
    }
}
