using System.Linq;
using Games.PelloBerries;
using Games.RoundFrame;
using Pello.Engine;
using Pello.Testing;

namespace Pello.Players;

/// <summary>
/// A scripted player of the berry game that plays through the pointer alone: at its pace it takes a clock or a
/// candy with a tap, or a berry whose jar stands on the shelf, dragged onto that jar or, every third time, tapped
/// and then its jar tapped; the pace's wrong actions drop the berry on the grass instead, where it is lost.
/// </summary>
public sealed class BerryBot(double interval, int wrongEvery = 0)
{
    /// <summary>Frames a drag takes from press to lift.</summary>
    private const int DragFrames = 10;

    /// <summary>Frames between the tap on a berry and the tap on its jar.</summary>
    private const int SelectFrames = 8;

    private static readonly Vec2 Grass = new(1240, 420);

    public Pace Pace { get; } = new(interval, wrongEvery);

    public int Actions => Pace.Actions;

    /// <summary>Plays one frame: an action when one is due and there is something to take.</summary>
    public void Frame(Hands f)
    {
        if (Pace.Holds() || Round() is not { } engine)
        {
            f.Step();
            return;
        }
        var berries = engine.GetManager<BerriesManager>();
        var jars = engine.GetManager<JarManager>();
        var target = berries?.Live.FirstOrDefault(b => !b.IfDestroyed() && !b.MoveingToJar() && b.HasLifeTimer && Popped(b) && Reachable(b, jars));
        if (target is null || jars is null)
        {
            f.Step();
            return;
        }
        var from = Hands.ScreenPoint(target.Object);
        var wrong = Pace.NextIsWrong;
        Pace.Count();
        if (!BerryKinds.IsBerry(target.GetBerryTypes()))
        {
            f.Tap(from);
            Pace.Restart(2);
            return;
        }
        var jar = jars.FindJarController(target.GetBerryTypes())!;
        if (wrong)
        {
            f.Drag(from, Grass, DragFrames);
            Pace.Restart(DragFrames + 2);
        }
        else if (Pace.Actions % 3 == 0)
        {
            f.Tap(from);
            f.Step(SelectFrames);
            f.Tap(Hands.ScreenPoint(jar.Object));
            Pace.Restart(SelectFrames + 4);
        }
        else
        {
            f.Drag(from, Hands.ScreenPoint(jar.Object), DragFrames);
            Pace.Restart(DragFrames + 2);
        }
    }

    private static GameEngine? Round() => GameEngine.GetInstance() is { } engine && engine.IsAlive() && engine.GetManager<GameManager>() is { } round && round.IfGameStarted() ? engine : null;

    private static bool Popped(BerriesController b) => b.IsPoppedIn;

    /// <summary>A clock or a candy, or a berry whose jar stands still on the shelf.</summary>
    private static bool Reachable(BerriesController b, JarManager? jars) =>
        !BerryKinds.IsBerry(b.GetBerryTypes()) || jars?.FindJarController(b.GetBerryTypes()) is { } jar && !jar.GetMoveTo3D().IsMoving && !jar.IfFull();
}
