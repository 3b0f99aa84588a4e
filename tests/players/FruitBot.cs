using Games.FruitRain;
using Pello.Engine;
using Pello.Testing;

namespace Pello.Players;

/// <summary>
/// A scripted player of the fruit slicing game that plays through the pointer alone: at its pace it drags the blade
/// across the object that flies highest, where it will be a few frames on; the pace's wrong actions swipe the empty
/// sky instead. It leaves cones and TNT alone, except the tutorial's, which must be cut, and objects under the corner
/// buttons. At the end it taps the glass until the round is over.
/// </summary>
public sealed class FruitBot(double interval, int wrongEvery = 0)
{
    /// <summary>Frames a swipe takes from press to lift.</summary>
    private const int SwipeFrames = 6;

    /// <summary>Half the swipe's length, in screen units.</summary>
    private const double SwipeHalf = 130;

    private static readonly Vec2 EmptySky = new(1200, 560);

    public Pace Pace { get; } = new(interval, wrongEvery);

    public int Actions => Pace.Actions;

    /// <summary>Plays one frame: a swipe, or at the end a tap on the glass, when one is due and there is something to do.</summary>
    public void Frame(Hands f)
    {
        if (Pace.Holds())
        {
            f.Step();
            return;
        }
        if (SceneObject.FindFirst<FruitRainGame>() is not { } game)
        {
            f.Step();
            return;
        }
        if (game._finishAnimation is { } finish && finish.Object.ActiveInHierarchy)
        {
            Pace.Count();
            Pace.Restart(Hands.TapFrames);
            f.Tap(Camera.Main!.WorldToScreen(finish._glassAnimation!.Transform.Position.XY));
            return;
        }
        if (Choose(game) is not { } target)
        {
            f.Step();
            return;
        }
        var at = Pace.NextIsWrong ? EmptySky : target;
        Pace.Count();
        Pace.Restart(SwipeFrames + 2);
        f.Drag(at + new Vec2(-SwipeHalf, SwipeHalf / 3), at + new Vec2(SwipeHalf, -SwipeHalf / 3), SwipeFrames);
    }

    /// <summary>The screen point, a few frames ahead, of the uncut object flying highest on the play field.</summary>
    private static Vec2? Choose(FruitRainGame game)
    {
        if (game._allObjectTransform is not { } objects || Camera.Main is not { } camera)
        {
            return null;
        }
        Vec2? best = null;
        var bestY = double.NegativeInfinity;
        foreach (var obj in objects.Children)
        {
            if (obj.GetComponent<CuttableObject>() is not { _isPlayerDestroyed: false } cuttable || (cuttable._score < 0 && cuttable is not TutorialCuttableObject))
            {
                continue;
            }
            var ahead = obj.Transform.Position.XY + ((cuttable._rigidbody?.Velocity ?? Vec2.Zero) * (SwipeFrames / 2.0 / 60));
            var screen = camera.WorldToScreen(ahead);
            if (!OnPlayField(screen) || ahead.Y <= bestY)
            {
                continue;
            }
            best = screen;
            bestY = ahead.Y;
        }
        return best;
    }

    /// <summary>On the screen above the table's edge and below the strip of the HUD's buttons and pills.</summary>
    private static bool OnPlayField(Vec2 screen) => screen.X is > 150 and < Screen.Width - 150 && screen.Y is > 120 and < Screen.Height - 190;
}
