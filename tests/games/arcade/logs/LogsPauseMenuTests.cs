using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The pause dialog's restart and home at moments through a round: each leaves the game, or the menu, as a fresh start would.</summary>
public sealed class LogsPauseMenuTests
{
    [Theory]
    [InlineData("Restart", 1)]
    [InlineData("Restart", 25)]
    [InlineData("Restart", 48)]
    [InlineData("Home", 1)]
    [InlineData("Home", 25)]
    [InlineData("Home", 48)]
    public void RestartAndHomeAtAnyMomentLeaveTheGameSound(string button, int seconds) => Isolated.Run(static moment =>
    {
        using var app = ArcadeApp.Launch(LogsCatalogue.Id, LogsScene.Name);
        ArcadeApp.Play(app);
        var bot = new LogBot(0.7, 4);
        for (var i = 0; i < moment.seconds * 60; i++)
        {
            bot.Frame(app.Fixture);
        }
        app.Tap("button.Game_Pause");
        app.StepUntil(() => Gameplay.Paused, "the pause");
        // The dialog pops up over a third of a second; its buttons are tapped where they then rest.
        app.Step(30);
        var frame = Pello.AppTesting.AppHarness.Frame;
        app.Tap(moment.button);
        if (moment.button == "Home")
        {
            app.WaitForScene("SelectGame");
            Assert.Empty(SceneObject.FindAll<vq_Log>());
            Assert.False(app.Played(LogSounds.LogLands, frame + 2));
            return;
        }
        app.WaitForScene(LogsScene.Name);
        Assert.Equal(0, Gameplay.Context!.Score);
        Assert.True(Pello.AppTesting.AppHarness.Find("Tutorial").ActiveInHierarchy);
        var rules = (vq_LogsGameRules)vq_basicGameRules.inst!;
        Assert.Equal((0, 0f, 1), (rules.logsOnScene, rules.bearLogs, rules.fireState));
        ArcadeApp.Play(app);
        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Context!.Score > 0; }, "a score in the new round", 60 * 20);
    }, (button, seconds));
}
