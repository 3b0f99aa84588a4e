using Pello.AppTesting;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The pause dialog's restart and home at moments through a round: each leaves the game, or the menu, as a fresh start would.</summary>
public sealed class RiverPauseMenuTests
{
    [Theory]
    [InlineData("Restart", 1)]
    [InlineData("Restart", 48)]
    [InlineData("Home", 25)]
    [InlineData("Home", 48)]
    public void RestartAndHomeAtAnyMomentLeaveTheGameSound(string button, int seconds) => Isolated.Run(static moment =>
    {
        using var app = ArcadeApp.Launch(RiverCatalogue.Id, RiverScene.Name);
        ArcadeApp.Play(app);
        var bot = new RiverBot(0.7, 4);
        for (var i = 0; i < moment.seconds * 60; i++)
        {
            bot.Frame(app.Fixture);
        }
        app.Tap("button.Game_Pause");
        app.StepUntil(() => Gameplay.Paused, "the pause");
        // The dialog pops up over a third of a second; its buttons are tapped where they then rest.
        app.Step(30);
        var frame = AppHarness.Frame;
        app.Tap(moment.button);
        if (moment.button == "Home")
        {
            app.WaitForScene("SelectGame", 400);
            Assert.Empty(vq_scrollableLayer.Items);
            Assert.False(app.Played(RiverSounds.Bump, frame) || app.Played(RiverSounds.Lost, frame));
            return;
        }
        app.WaitForScene(RiverScene.Name, 400);
        Assert.Equal(0, Gameplay.Context!.Score);
        Assert.True(AppHarness.Find(vq_Bear.TutorialName).ActiveInHierarchy);
        Assert.Empty(RiverTable.Items());
        ArcadeApp.Play(app);
        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Context!.Score > 0; }, "a score in the new round", 60 * 20);
    }, (button, seconds));
}
