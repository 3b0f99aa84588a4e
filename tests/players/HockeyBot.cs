using Games.PelloHockey;
using Pello.Engine;
using Pello.Testing;

namespace Pello.Players;

/// <summary>
/// A scripted player of the hockey game that plays through the pointer alone: it taps the tutorial card away, and
/// at its pace, whenever an object waits at the kick point, taps the ice where it means the shot to go: a bonus in
/// the gate when one shows, the penguin with a snowball, else the part of the gate where the penguin will not be.
/// The pace's wrong actions tap the ice left of the middle, which shoots nothing. A player that does not watch the
/// penguin aims at the gate's top, middle and bottom in turn, wherever he is.
/// </summary>
public sealed class HockeyBot(double interval, int wrongEvery = 0, bool watchesPenguin = true)
{
    /// <summary>World units a second a shot flies (its local speed at the rink's scale), for leading the penguin.</summary>
    private const double ShotSpeed = 19.5;

    /// <summary>Where the gate's mouth is aimed at, world x, and how far from the middle a shot past the penguin goes.</summary>
    private const double GateX = 6.3;

    private const double GateReach = 1.9;

    private const double KickX = -2.5;

    private static readonly Vec2 LeftOfMiddle = new(-1.5, -3.2);

    private static readonly Vec2 CardPoint = new(0, -1);

    public Pace Pace { get; } = new(interval, wrongEvery);

    public int Actions => Pace.Actions;

    /// <summary>Plays one frame: a tap, when one is due and there is something to do.</summary>
    public void Frame(Hands f)
    {
        if (Pace.Holds() || ObjectRiferences.gamaeManager is not { } manager || !manager.IsAlive() || Camera.Main is not { } camera)
        {
            f.Step();
            return;
        }
        if (manager.tutorialShowed && manager.tutorialPanel is { ActiveInHierarchy: true })
        {
            Act(f, camera, CardPoint);
            return;
        }
        if (manager.GetStateGame() != StateGame.GAME || Waiting() is not { } puck)
        {
            f.Step();
            return;
        }
        Act(f, camera, Pace.NextIsWrong ? LeftOfMiddle : watchesPenguin ? Aim(puck) : Spot());
    }

    /// <summary>The gate's top, middle and bottom in turn.</summary>
    private Vec2 Spot() => new(GateX, ((Pace.Actions % 3) - 1) * GateReach);

    private void Act(Hands f, Camera camera, Vec2 world)
    {
        Pace.Count();
        Pace.Restart(Hands.TapFrames);
        f.Tap(camera.WorldToScreen(world));
    }

    /// <summary>The object at the kick point, ready to be shot; none while it is on its way.</summary>
    private static PuckController? Waiting() =>
        ConveyorController.instance?.GetPuckClone()?.GetComponent<PuckController>() is { ifActivate: true, ifTap: false } puck ? puck : null;

    /// <summary>Where to tap for this object: at a bonus, at the penguin for a snowball, else past him into the gate.</summary>
    private static Vec2 Aim(PuckController puck)
    {
        if (SceneObject.FindFirst<Bonus>() is { } bonus && bonus.IsAlive())
        {
            return bonus.Transform.Position.XY;
        }
        if (ObjectRiferences.penguinController is not { } penguin)
        {
            return new Vec2(GateX, 0);
        }
        var at = penguin.Transform.Position.XY;
        var ahead = at.Y + (Heading(penguin) * penguin.speed * Rink() * ((at.X - KickX) / ShotSpeed));
        if (puck.GetTypeObject() == PuckController.TypeObject.SNOWBALL)
        {
            return new Vec2(at.X, ahead);
        }
        return new Vec2(GateX, ahead > 0 ? -GateReach : GateReach);
    }

    private static double Heading(PenguinController penguin) => penguin.GetIfWait() ? 0 : System.Math.Sign(penguin.target.Y - penguin.GetPosition().Y);

    private static double Rink() => ObjectRiferences.penguinController?.Transform.LossyScale.Y ?? 0.013;
}
