using Pello.Engine;

namespace Zarn.Rook.Tests;

/// <summary>
/// A scripted player of the plane game that plays through the pointer alone: every <see cref="Interval"/> seconds
/// it looks at the apples coming and holds its finger on the screen when the one it wants is above where the plane
/// is heading, else lifts it; every <see cref="WrongEvery"/>th decision it does the opposite. It wants a special
/// apple or a bomb before a plain one, the nearest first; against a wall it climbs.
/// </summary>
internal sealed class PlaneBot(double interval, int wrongEvery = 0)
{
    /// <summary>How far ahead of the plane it looks, and how far past it an apple may still be caught.</summary>
    private const double LookAhead = 800;
    private const double Behind = 40;

    /// <summary>A special apple counts as this much nearer than a plain one.</summary>
    private const double SpecialPull = 450;

    /// <summary>Seconds ahead it judges where the plane is heading, from its throttle.</summary>
    private const double Lead = 0.3;

    private int _decisions;
    private int _framesToNext = 1;

    public double Interval { get; } = interval;

    public int WrongEvery { get; } = wrongEvery;

    /// <summary>Whether its finger is on the screen.</summary>
    public bool Holding { get; private set; }

    public int Decisions => _decisions;

    /// <summary>Plays one frame: a decision when one is due, then the frame.</summary>
    public void Frame(EngineFixture f)
    {
        if (--_framesToNext <= 0)
        {
            _framesToNext = (int)System.Math.Round(Interval * 60);
            Decide(f);
        }
        f.Step();
    }

    /// <summary>Lifts the finger, if it is down.</summary>
    public void Lift(EngineFixture f)
    {
        if (Holding)
        {
            f.Release(PlaneSession.HoldPoint);
            Holding = false;
        }
    }

    private void Decide(EngineFixture f)
    {
        if (vq_basicGameRules.inst is not vq_AirplaneGameRules rules || SceneObject.Find(PlaneScene.PenguinName)?.GetComponent<vq_Penguin>() is not { } penguin)
        {
            return;
        }
        _decisions++;
        var climb = rules.IsStopped || (Target(penguin) is { } target && target > penguin.Altitude + (penguin.Throttle * 60 * Lead));
        if (WrongEvery > 0 && _decisions % WrongEvery == 0)
        {
            climb = !climb;
        }
        if (climb && !Holding)
        {
            f.Press(PlaneSession.HoldPoint);
            Holding = true;
        }
        else if (!climb)
        {
            Lift(f);
        }
    }

    /// <summary>The height of the apple it wants most, if any is coming.</summary>
    private static double? Target(vq_Penguin penguin)
    {
        var x = penguin.Transform.Position.X;
        double? best = null;
        var bestDistance = double.MaxValue;
        foreach (var apple in SceneObject.FindAll<vq_Apple>())
        {
            var at = apple.Transform.Position;
            var ahead = at.X - x;
            if (apple.touched || ahead < -Behind || ahead > LookAhead)
            {
                continue;
            }
            var distance = apple.appleType == vq_Apple.TApple.good ? ahead : ahead - SpecialPull;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = at.Y;
            }
        }
        return best;
    }
}
