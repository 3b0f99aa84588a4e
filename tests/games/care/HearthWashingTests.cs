using Pello.AppTesting;
using Pello.Engine;
using Pello.Players;
using Project;
using Vyr.Washing;
using Xunit;

namespace Games.Care.Tests;

/// <summary>The dust swept by the broom and the mirror wiped by the rag in the hearth room's first variant, through the pointer in the real app; the room dims behind the mirror while it is in front.</summary>
public sealed class HearthWashingTests
{
    [Fact]
    public void TheBroomAndTheRagClearDirtOnlyWhereTheyWentAndFinishOnceMostOfItIsOff() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(CareCatalogue.HearthId, HearthScene.Name, HearthFromMenuTests.Games);
        var bot = new CareBot(app);
        CareVisits.PlayUntil(app, bot, static () => CareBot.Waiting() is WasherController, "the broom's step");
        var broom = (WasherController)CareBot.Waiting()!;
        var dust = (DustController)broom.Dust!;
        Assert.Equal((800, 250), (dust.Picture!.Width, dust.Picture.Height));
        Assert.Null(dust.WashableObject);

        // One sweep along the dust's upper row, short of its ends: the dust goes there and nowhere else.
        var row = CareVisits.OneStrokeClearsItsRowOnly(app, broom, 0.45, 3.0, 110, 690);
        app.Release(Camera.Main!.WorldToScreen(row.XY));
        app.StepUntil(() => !broom.IsMoving, "the broom home", 600);
        CareVisits.PlayUntil(app, bot, () => broom.IsFinished, "the dust swept");
        Assert.True(dust.DonePixels >= dust.TargetPixels);

        CareVisits.PlayUntil(app, bot, static () => CareBot.Waiting() is WashableObjectController, "the mirror's step");
        var mirror = (WashableObjectController)CareBot.Waiting()!;
        app.Tap(Hands.ScreenPoint(mirror.Object));
        app.StepUntil(() => mirror.IsReadyToWash && mirror.washerController.Enabled, "the mirror in front", 600);
        var screen = GameplayManager.GetInstance()!.ForegroundScreenController!;
        app.StepUntil(() => screen.GetComponent<SpriteRenderer>()!.Color.A >= 0.49f, "the room dimmed behind the mirror", 60);
        var smudges = mirror.dustController;
        Assert.Equal((400, 400), (smudges.Picture!.Width, smudges.Picture.Height));

        // The smudges are cut to the glass: a stroke across its middle row clears it, and the clear corners were never dirt.
        Assert.InRange(smudges.TargetPixels, 400 * 400 / 4, 400 * 400 * 3 / 4);
        var across = CareVisits.OneStrokeClearsItsRowOnly(app, mirror.washerController, 0.1, 1.9, 0, 400);
        app.Release(Camera.Main!.WorldToScreen(across.XY));
        app.Step();
        CareVisits.PlayUntil(app, bot, () => mirror.IsFinished, "the mirror wiped");
        Assert.True(smudges.DonePixels >= smudges.TargetPixels);
        app.StepUntil(() => !screen.Object.ActiveSelf, "the dimming gone with the mirror", 120);
    });
}
