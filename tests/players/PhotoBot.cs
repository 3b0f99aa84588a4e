using Pello.Engine;
using Pello.Testing;
using Zarn.Rook;

namespace Pello.Players;

/// <summary>
/// A scripted player of the photo hunt that plays through the pointer alone. Once something stands to be tapped, the
/// squirrel when one is out, else the animal Pello's card asks for as soon as its picture comes up, it waits an interval of its <see cref="Pace"/>
/// (to find it, and since its last tap), then taps it; the pace's wrong taps go to another animal instead.
/// </summary>
public sealed class PhotoBot(double interval, int wrongEvery = 0)
{
    public Pace Pace { get; } = new(interval, wrongEvery);

    public int Taps => Pace.Actions;

    public int Wrong { get; private set; }

    /// <summary>Plays one frame: a tap when one is due and there is something to tap.</summary>
    public void Frame(Hands f)
    {
        if (Choose() is not { } target)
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
        Pace.Restart();
        Pace.Count();
        f.Tap(target.At);
        Wrong += target.Wrong ? 1 : 0;
    }

    /// <summary>What to tap now, if anything, and whether it is the wrong animal on purpose.</summary>
    private (Vec2 At, bool Wrong)? Choose()
    {
        if (vq_photoHuntSquirrel.Instance is { _isTapped: false } squirrel && squirrel.Transform.LocalScale.X > 0.9)
        {
            return (SquirrelPoint(squirrel), false);
        }
        if (!PictureShown() || Wanted() is not { } wanted)
        {
            return null;
        }
        if (Pace.NextIsWrong && Other() is { } other)
        {
            return (OnScreen(other), true);
        }
        return (OnScreen(wanted), false);
    }

    /// <summary>The animal the card asks for, once it is out in the open.</summary>
    public static vq_photoAnimal? Wanted()
    {
        foreach (var animal in vq_photoAnimal.Active)
        {
            if (animal.IsWanted && OutInTheOpen(animal))
            {
                return animal;
            }
        }
        return null;
    }

    /// <summary>The animal out in the open longest to stay there that the card does not ask for.</summary>
    public static vq_photoAnimal? Other()
    {
        vq_photoAnimal? other = null;
        foreach (var animal in vq_photoAnimal.Active)
        {
            if (!animal.IsWanted && OutInTheOpen(animal) && (other is null || animal.activeTimer > other.activeTimer))
            {
                other = animal;
            }
        }
        return other;
    }

    /// <summary>Whether the card's picture is coming up or stands.</summary>
    public static bool PictureShown() => h_photoHuntPello.inst?.Anim is { } card && (card.IsInState(CardAnimations.Show) || card.IsInState(CardAnimations.Up));

    /// <summary>Out of hiding: at its peeking point and not going back.</summary>
    public static bool OutInTheOpen(vq_photoAnimal animal) =>
        !animal.Hidden && animal.Object.Parent?.GetComponent<vq_hidingSpot>() is { } spot && (animal.Transform.Position - spot.Target.Position).Length < 1;

    /// <summary>Where <paramref name="target"/> shows on the screen.</summary>
    public static Vec2 OnScreen(Component target) => Camera.Main!.WorldToScreen(target.Transform.Position.XY);

    /// <summary>The squirrel's middle, above its feet.</summary>
    private static Vec2 SquirrelPoint(vq_photoHuntSquirrel squirrel) =>
        Camera.Main!.WorldToScreen(squirrel.Transform.Position.XY + new Vec2(0, 70));
}
