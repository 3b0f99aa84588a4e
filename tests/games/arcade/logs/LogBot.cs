using Pello.Engine;

namespace Zarn.Rook.Tests;

/// <summary>
/// A scripted player of the logs game that plays through the pointer alone: every <see cref="Interval"/> seconds it
/// puts a finger on a log that is not yet thrown and swipes it, to the bear when the log under its finger is one
/// the bear wants and into the fire when it is a bad one; every <see cref="WrongEvery"/>th swipe goes the wrong way.
/// </summary>
internal sealed class LogBot(double interval, int wrongEvery = 0)
{
    /// <summary>A swipe: down, this many moves of this many screen units a frame, then up.</summary>
    private const int MoveFrames = 5;
    private const double MoveStep = 16;

    /// <summary>A swipe leans a little upwards, as a child's does.</summary>
    private const double Lift = 0.3;

    private int _actions;
    private int _framesToNext = (int)System.Math.Round(interval * 60);
    private int _move = -1;
    private Vec2 _from;
    private Vec2 _direction;

    public double Interval { get; } = interval;

    public int WrongEvery { get; } = wrongEvery;

    public int Swipes { get; private set; }

    public int WrongSwipes { get; private set; }

    /// <summary>Plays one frame: the next step of a swipe under way, or a new swipe when one is due and a log is there.</summary>
    public void Frame(EngineFixture f)
    {
        _framesToNext--;
        if (_move >= 0)
        {
            Continue(f);
            return;
        }
        if (_framesToNext > 0 || Choose() is not { } pick)
        {
            f.Step();
            return;
        }
        _actions++;
        var wrong = WrongEvery > 0 && _actions % WrongEvery == 0;
        var right = pick.Log.logType != vq_Log.TLogType.bad ^ wrong;
        WrongSwipes += wrong ? 1 : 0;
        Swipes++;
        _framesToNext = (int)System.Math.Round(Interval * 60);
        _from = pick.Screen;
        _direction = new Vec2(right ? 1 : -1, Lift);
        _move = 1;
        f.Press(_from);
        f.Step();
    }

    /// <summary>Swipes from <paramref name="from"/> (screen units) towards <paramref name="direction"/>, through the pointer.</summary>
    public static void Swipe(EngineFixture f, Vec2 from, Vec2 direction)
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

    public static void Tap(EngineFixture f, Vec2 at)
    {
        f.Press(at);
        f.Step();
        f.Release(at);
        f.Step();
    }

    private void Continue(EngineFixture f)
    {
        var at = _from + (_direction * (MoveStep * System.Math.Min(_move, MoveFrames)));
        if (_move <= MoveFrames)
        {
            f.MoveTo(at);
            _move++;
        }
        else
        {
            f.Release(at);
            _move = -1;
        }
        f.Step();
    }

    /// <summary>
    /// The log a finger would land on at the middle of some log not yet thrown, with that screen point: a clock or
    /// gold log when one can be had, as a child goes for those first.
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
            var world = log.Transform.Position.XY;
            if (log.Object.Layer == vq_Log.FlyAwayLayer || Physics.OverlapPoint(world)?.Object.GetComponent<vq_Log>() is not { } under || under.Object.Layer == vq_Log.FlyAwayLayer)
            {
                continue;
            }
            if (under.logType is vq_Log.TLogType.time or vq_Log.TLogType.gold)
            {
                return (under, camera.WorldToScreen(world));
            }
            choice ??= (under, camera.WorldToScreen(world));
        }
        return choice;
    }
}
