using Pello.AppTesting;
using Pello.Engine;
using Pello.Players;
using Vyr.Gestures;
using Vyr.Hints;
using Vyr.Washing;
using Xunit;

namespace Games.Care.Tests;

/// <summary>What the hearth room's hints show a child who waits, in its first variant, and the tilt's stand-in that the last of them asks for.</summary>
public sealed class HearthHintTests
{
    /// <summary>Frames of waiting within which a hint comes round again: hints come every few seconds of idle time.</summary>
    private const int HintFrames = 60 * 30;

    [Fact]
    public void TheBroomsGhostSweepsTheDustAndLeavesItAsItWasAndThePowderOnTheMachineIsShownATapAndATilt() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(CareCatalogue.HearthId, HearthScene.Name, HearthFromMenuTests.Games);
        var bot = new CareBot(app);
        CareVisits.PlayUntil(app, bot, static () => CareBot.Waiting() is WasherController, "the broom's step");
        var broom = (WasherController)CareBot.Waiting()!;
        var dust = (DustController)broom.Dust!;

        // The ghost broom plays the broom's own sweep over the dust, which comes off under it for the show only.
        app.StepUntil(static () => SceneObject.Find(GhostWasherController.ObjectName) is not null, "the ghost broom", HintFrames);
        var most = 0;
        app.StepUntil(() =>
        {
            most = System.Math.Max(most, dust.DonePixels);
            return SceneObject.Find(GhostWasherController.ObjectName) is null;
        }, "the ghost's sweep", HintFrames);
        Assert.True(most > dust.TargetPixels / 20, "the ghost swept " + most + " pixels");
        Assert.Equal(0, dust.DonePixels);
        Assert.False(broom.IsFinished);

        CareVisits.PlayUntil(app, bot, static () => CareBot.Waiting() is DragAndAnimationStateController { IsWaitingForTiling: true, IsMoving: false }, "the powder on the machine");
        var powder = (DragAndAnimationStateController)CareBot.Waiting()!;
        var hand = HandPointerController.GetInstance()!.GetComponent<Animator>()!;
        bool tapped = false, tilted = false;
        app.StepUntil(() =>
        {
            tapped |= hand.Object.ActiveSelf && hand.IsInState(HandPointerController.Click);
            tilted |= hand.Object.ActiveSelf && hand.IsInState(HandPointerController.Tiling);
            return tapped && tilted;
        }, "a tap and a tilt shown", HintFrames * 2);
        Assert.False(powder.IsFinished);

        // The left arrow key tilts the desktop: the powder pours and the drum behind the door spins.
        var drum = SceneObject.Find("Tray")!.FindChild("Drum")!.Transform;
        app.TapKey(Key.Left);
        Assert.True(powder.IsFinished);
        app.StepUntil(() => drum.LocalRotation < -360, "the drum spinning", 60 * 5);
        app.StepUntil(() => !powder.Enabled, "the powder's finish", 60 * 5);
    });
}
