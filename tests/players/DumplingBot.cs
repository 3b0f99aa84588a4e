using System.Linq;
using Games.PelloDumplings;
using Games.RoundFrame;
using Pello.Engine;
using Pello.Testing;

namespace Pello.Players;

/// <summary>
/// A scripted player of the dumpling game that plays through the pointer alone: at its pace it taps the dumpling
/// that has been up longest and is still in reach; the pace's wrong actions tap an empty cup's rim instead.
/// </summary>
public sealed class DumplingBot(double interval, int wrongEvery = 0)
{
    private static readonly Vec2 Board = new(335, 60);

    public Pace Pace { get; } = new(interval, wrongEvery);

    public int Actions => Pace.Actions;

    public void Frame(Hands f)
    {
        if (Pace.Holds() || GameEngine.GetInstance() is not { } engine || engine.GetManager<GameManager>() is not { } round || !round.IfGameStarted())
        {
            f.Step();
            return;
        }
        var target = engine.GetManager<DumplingsManager>()?.Live.FirstOrDefault(static d => !d.IfDestroyed() && d.Task != DumplingController.TaskType.MoveToPan && d.Transform.LocalPosition.Y > -1e9);
        if (target is null)
        {
            f.Step();
            return;
        }
        var wrong = Pace.NextIsWrong;
        Pace.Count();
        f.Tap(wrong ? Board : Hands.ScreenPoint(target.Object) + new Vec2(0, 30));
        Pace.Restart(2);
    }
}
