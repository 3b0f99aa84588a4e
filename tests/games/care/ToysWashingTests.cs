/*
 * Washes the playroom's horse partly by hand and partly with a bot, and checks how much mud has
 * gone. The stored count is set in the menu before the game opens, a bot plays up to the horse,
 * one stroke is checked for clearing its own row, and the bot then finishes the job.
 */
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Pello.Players;
using Vyr.Washing;
using Xunit;

namespace Games.Care.Tests;

/// <summary>The muddy rocking horse of the playroom's second variant, washed through the pointer in the real app.</summary>
public sealed class ToysWashingTests
{
    [Fact]
    public void TheMudComesOffOnlyWhereTheSpongeWentAndTheHorseFinishesOnceMostOfItIsOff() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot(InstalledGames.All);
        app.WaitForScene("SelectGame", AppHarness.BootFrameLimit);
        // Must be stored before the game is opened: a count of 1 brings up the second variant, the
        // one with the horse.
        StoredSettings.SetInt(ToysScene.Name + "_count", 1);
        app.OpenFromMenu(CareCatalogue.ToysId, ToysScene.Name);
        var bot = new CareBot(app);
        CareVisits.PlayUntil(app, bot, static () => CareBot.Waiting() is WashableObjectController, "the horse's step");
        var horse = (WashableObjectController)CareBot.Waiting()!;
        app.Tap(Hands.ScreenPoint(horse.Object));
        app.StepUntil(() => horse.IsReadyToWash && horse.washerController.Enabled, "the horse in front", 600);
        var mud = horse.dustController;
        var target = mud.TargetPixels;
        Assert.Equal((400, 400), (mud.Picture!.Width, mud.Picture.Height));
        // The goal must lie between 16000 and 144000 of the picture's 160000 pixels, so it is
        // neither trivial nor the whole picture.
        Assert.InRange(target, 400 * 400 / 10, 400 * 400 * 9 / 10);

        // One stroke across the saddle's row: the mud goes there and nowhere else.
        var sponge = horse.washerController;
        var row = CareVisits.OneStrokeClearsItsRowOnly(app, sponge, 0.1, 1.9, 0, 400);
        var camera = Camera.Main!;
        // The stroke leaves the finger down; it is lifted here, with a frame to take effect,
        // before the bot uses the pointer.
        app.Release(camera.WorldToScreen(row.XY));
        app.Step();
        CareVisits.PlayUntil(app, bot, () => horse.IsFinished, "the horse washed");
        Assert.True(mud.DonePixels >= target * 0.75);
    });
}
