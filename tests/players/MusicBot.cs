using Games.PelloMusic;
using Pello.Engine;
using Pello.Testing;

namespace Pello.Players;

/// <summary>
/// A scripted player of the rhythm game that plays through the pointer alone: it taps the tutorial away, and at its
/// pace taps the drum of a lane whose note has come down to the drum's middle; the pace's wrong actions tap a drum
/// with no note on it instead.
/// </summary>
public sealed class MusicBot(double interval, int wrongEvery = 0)
{
    /// <summary>World units above the drum's middle at which a note counts as landed.</summary>
    private const double Landed = 8;

    public Pace Pace { get; } = new(interval, wrongEvery, startsAtOnce: true);

    public int Actions => Pace.Actions;

    /// <summary>Plays one frame: the tutorial's tap, a drum's tap when one is due and a note is there, or nothing.</summary>
    public void Frame(Hands f)
    {
        if (SceneObject.FindFirst<GameManager>() is not { } game)
        {
            f.Step();
            return;
        }
        if (game.tutorial is { ActiveInHierarchy: true } tutorial && game.stateGame == StateGame.TUTORIAL && !game.hideTutorial)
        {
            f.Tap(tutorial);
            return;
        }
        if (Pace.Holds() || game.stateGame != StateGame.GAME || Landing(game) is not { } lane)
        {
            f.Step();
            return;
        }
        if (Pace.NextIsWrong)
        {
            lane = (lane + 2) % 4;
        }
        Pace.Count();
        Pace.Restart(Hands.TapFrames);
        f.Tap(game.btn[lane]!);
    }

    /// <summary>A lane whose note is on its drum, from the left; none while no note has landed.</summary>
    private static int? Landing(GameManager game)
    {
        for (var lane = 0; lane < game.colliders.Length; lane++)
        {
            if (game.colliders[lane] is { } zone && zone.GetInZone() && zone.GetObject() is { } note && note.Transform.Position.Y <= zone.Transform.Position.Y + Landed)
            {
                return lane;
            }
        }
        return null;
    }
}
