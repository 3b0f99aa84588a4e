using Pello.Engine;

namespace Zarn.Rook.Tests;

/// <summary>
/// A scripted player of the photo hunt that plays through the pointer alone. Once something stands to be tapped, the
/// squirrel when one is out, else the animal Pello's card asks for as soon as its picture comes up, it waits <see cref="Interval"/> seconds (to
/// find it, and since its last tap), then taps it; every <see cref="WrongEvery"/>th tap goes to another animal
/// instead.
/// </summary>
internal sealed class PhotoBot(double interval, int wrongEvery = 0) : IArcadeBot
{
    private int _waited;

    public double Interval { get; } = interval;

    public int WrongEvery { get; } = wrongEvery;

    public int Actions { get; private set; }

    public int Wrong { get; private set; }

    /// <summary>Plays one frame: a tap when one is due and there is something to tap.</summary>
    public void Frame(EngineFixture f)
    {
        if (Choose() is not { } target)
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
        _waited = 0;
        Actions++;
        ArcadeSession.Tap(f, target.At);
        Wrong += target.Wrong ? 1 : 0;
    }

    /// <summary>What to tap now, if anything, and whether it is the wrong animal on purpose.</summary>
    private (Vec2 At, bool Wrong)? Choose()
    {
        if (vq_photoHuntSquirrel.Instance is { _isTapped: false } squirrel && squirrel.Transform.LocalScale.X > 0.9)
        {
            return (SquirrelPoint(squirrel), false);
        }
        if (!PhotohuntSession.PictureShown() || PhotohuntSession.Wanted() is not { } wanted)
        {
            return null;
        }
        if (WrongEvery > 0 && (Actions + 1) % WrongEvery == 0 && PhotohuntSession.Other() is { } other)
        {
            return (PhotohuntSession.OnScreen(other), true);
        }
        return (PhotohuntSession.OnScreen(wanted), false);
    }

    /// <summary>The squirrel's middle, above its feet.</summary>
    private static Vec2 SquirrelPoint(vq_photoHuntSquirrel squirrel) =>
        Camera.Main!.WorldToScreen(squirrel.Transform.Position.XY + new Vec2(0, 70));
}
