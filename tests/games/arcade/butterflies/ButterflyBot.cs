
namespace Zarn.Rook.Tests;

/// <summary>
/// A scripted player of the butterflies game that plays through the pointer alone: <see cref="Interval"/> seconds
/// after a squad's answer window opens it taps the flower with the squad's number, and every
/// <see cref="WrongEvery"/>th answer a flower with another number instead.
/// </summary>
internal sealed class ButterflyBot(double interval, int wrongEvery = 0) : IArcadeBot
{
    private int _answers;
    private int _waited;

    public double Interval { get; } = interval;

    public int WrongEvery { get; } = wrongEvery;

    public int Actions { get; private set; }

    public int Wrong { get; private set; }

    /// <summary>Plays one frame: an answer when one is due.</summary>
    public void Frame(EngineFixture f)
    {
        if (vq_butterfliesGameRules.Instance is not { } rules || !ButterfliesSession.Answerable(rules))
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
        ArcadeSession.Tap(f, ButterfliesSession.FlowerShowing(rules.SquadSize, other: wrong));
        Actions++;
        _waited = 0;
    }
}
