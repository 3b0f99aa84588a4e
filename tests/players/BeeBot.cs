using Pello.Engine;
using Pello.Testing;
using Zarn.Rook;

namespace Pello.Players;

/// <summary>
/// A scripted player of the bees game that plays through the pointer alone: at its <see cref="Pace"/> it taps
/// the flying bee nearest the barrel, and the pace's wrong actions tap the empty sky instead. It leaves bees under the corner buttons alone, as it would otherwise pause the game.
/// </summary>
public sealed class BeeBot(double interval, int wrongEvery = 0)
{
    private static readonly Vec2 EmptySky = new(1100, 420);

    public Pace Pace { get; } = new(interval, wrongEvery);

    public int Taps => Pace.Actions;

    /// <summary>Plays one frame: a tap when one is due and there is something to tap.</summary>
    public void Frame(Hands f)
    {
        if (Pace.Holds())
        {
            f.Step();
            return;
        }
        var target = Choose();
        if (target is null)
        {
            f.Step();
            return;
        }
        var at = Pace.NextIsWrong ? EmptySky : target.Value;
        Pace.Count();
        Pace.Restart(Hands.TapFrames);
        f.Tap(at);
    }

    /// <summary>The screen point of the flying bee that has come furthest, clear of the buttons.</summary>
    private static Vec2? Choose()
    {
        vq_beeTapper? best = null;
        Vec2 point = default;
        foreach (var bee in vq_beeTapper.Live)
        {
            if (bee.beeLanded || bee.health <= 0 || bee.walker is null || Camera.Main is not { } camera)
            {
                continue;
            }
            var screen = camera.WorldToScreen(bee.Transform.Position.XY);
            if (!OnPlayField(screen) || (best is not null && best.walker!.progress >= bee.walker.progress))
            {
                continue;
            }
            best = bee;
            point = screen;
        }
        return best is null ? null : point;
    }

    /// <summary>On the screen and below the strip of the HUD's buttons and pills.</summary>
    private static bool OnPlayField(Vec2 screen) => screen.X is > 20 and < Screen.Width - 20 && screen.Y is > 20 and < Screen.Height - 170;
}
