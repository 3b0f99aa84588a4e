using Pello.Engine;

namespace Zarn.Rook.Tests;

/// <summary>
/// A scripted player of the photo hunt that plays through the pointer alone: <see cref="Interval"/> seconds after
/// its last action it taps the squirrel when one is out, else the animal Pello's card asks for once it is out, and
/// every <see cref="WrongEvery"/>th action another animal instead.
/// </summary>
internal sealed class PhotoBot(double interval, int wrongEvery = 0)
{
    /// <summary>A tap lasts two frames: down in one, up in the next.</summary>
    private const int TapFrames = 2;

    private int _framesToNext = (int)System.Math.Round(interval * 60);

    public double Interval { get; } = interval;

    public int WrongEvery { get; } = wrongEvery;

    public int Taps { get; private set; }

    public int Wrong { get; private set; }

    /// <summary>Plays one frame: a tap when one is due and there is something to tap.</summary>
    public void Frame(EngineFixture f)
    {
        if (--_framesToNext > 0 || Choose() is not { } target)
        {
            f.Step();
            return;
        }
        _framesToNext = (int)System.Math.Round(Interval * 60) - TapFrames + 1;
        Taps++;
        Tap(f, target);
    }

    public static void Tap(EngineFixture f, Vec2 at)
    {
        f.Press(at);
        f.Step();
        f.Release(at);
        f.Step();
    }

    private Vec2? Choose()
    {
        if (vq_photoHuntSquirrel.Instance is { _isTapped: false } squirrel && squirrel.Transform.LocalScale.X > 0.9)
        {
            return SquirrelPoint(squirrel);
        }
        if (!PhotohuntSession.CardUp() || PhotohuntSession.Wanted() is not { } wanted)
        {
            return null;
        }
        if (WrongEvery > 0 && (Taps + 1) % WrongEvery == 0 && PhotohuntSession.Other() is { } other)
        {
            Wrong++;
            return PhotohuntSession.OnScreen(other);
        }
        return PhotohuntSession.OnScreen(wanted);
    }

    /// <summary>The squirrel's middle, above its feet.</summary>
    private static Vec2 SquirrelPoint(vq_photoHuntSquirrel squirrel) =>
        Camera.Main!.WorldToScreen(squirrel.Transform.Position.XY + new Vec2(0, 70));
}
