using Pello.Engine;
using Pello.Testing;
using Zarn.Rook;

namespace Pello.Players;

/// <summary>
/// A scripted player of the butterflies game that plays through the pointer alone: <see cref="Interval"/> seconds
/// after a squad's answer window opens it taps the flower with the squad's number, and every
/// <see cref="WrongEvery"/>th answer a flower with another number instead.
/// </summary>
public sealed class ButterflyBot(double interval, int wrongEvery = 0)
{
    private int _answers;
    private int _waited;

    public double Interval { get; } = interval;

    public int WrongEvery { get; } = wrongEvery;

    public int Taps { get; private set; }

    public int Wrong { get; private set; }

    /// <summary>Plays one frame: an answer when one is due.</summary>
    public void Frame(Hands f)
    {
        if (vq_butterfliesGameRules.Instance is not { } rules || !Answerable(rules))
        {
            _waited = 0;
            f.Step();
            return;
        }
        if (++_waited < (int)System.Math.Round(Interval * 60))
        {
            f.Step();
            return;
        }
        _answers++;
        var wrong = WrongEvery > 0 && _answers % WrongEvery == 0;
        Wrong += wrong ? 1 : 0;
        Tap(f, FlowerShowing(rules.SquadSize, other: wrong));
        Taps++;
        _waited = 0;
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

    /// <summary>A tap lasts two frames: down in one, up in the next.</summary>
    public static void Tap(Hands f, Vec2 at)
    {
        f.Press(at);
        f.Step();
        f.Release(at);
        f.Step();
    }
}
