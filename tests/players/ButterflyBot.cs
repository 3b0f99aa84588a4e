using Pello.Engine;
using Pello.Testing;
using Zarn.Rook;

namespace Pello.Players;

/// <summary>
/// A scripted player of the butterflies game that plays through the pointer alone: an interval of its
/// <see cref="Pace"/> after a squad's answer window opens it taps the flower with the squad's number, and at the
/// pace's wrong answers a flower with another number instead.
/// </summary>
public sealed class ButterflyBot(double interval, int wrongEvery = 0)
{
    public Pace Pace { get; } = new(interval, wrongEvery);

    public int Taps => Pace.Actions;

    public int Wrong { get; private set; }

    /// <summary>Plays one frame: an answer when one is due.</summary>
    public void Frame(Hands f)
    {
        if (vq_butterfliesGameRules.Instance is not { } rules || !Answerable(rules))
        {
            Pace.Restart();
            f.Step();
            return;
        }
        if (Pace.Holds())
        {
            f.Step();
            return;
        }
        var wrong = Pace.NextIsWrong;
        Pace.Count();
        Wrong += wrong ? 1 : 0;
        f.Tap(FlowerShowing(rules.SquadSize, other: wrong));
        Pace.Restart();
    }

    /// <summary>Whether a squad has come in and may be answered: its window open, unanswered, with time left.</summary>
    public static bool Answerable(vq_butterfliesGameRules rules) => rules is { timeToGuess: true, guessed: false, timer: > 0 };

    /// <summary>The screen point of the flower that shows <paramref name="number"/>, or of the first other one when <paramref name="other"/>.</summary>
    public static Vec2 FlowerShowing(int number, bool other = false)
    {
        foreach (var flower in SceneObject.FindAll<vq_flowers_flower>())
        {
            if ((flower.value == number) != other)
            {
                return Camera.Main!.WorldToScreen(flower.Transform.Position.XY);
            }
        }
        throw new System.InvalidOperationException("No flower shows " + number);
    }
}
