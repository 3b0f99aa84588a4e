using Pello.AppTesting;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The logs game played from the menu through the real app and the pointer alone: its tile, its tutorial, a whole round with a pause, and the way back with its stars kept.</summary>
public sealed class LogsFromMenuTests
{
    [Fact]
    public void AScriptedPlayerPlaysARoundFromItsTileBackToTheMenu() => Isolated.Run(static () =>
    {
        using var app = ArcadeApp.Launch(LogsCatalogue.Id, LogsScene.Name);
        var tutorial = AppHarness.Find("Tutorial");
        app.Step(30);
        Assert.True(tutorial.ActiveInHierarchy);
        Assert.False(Gameplay.IsPlaying);

        ArcadeApp.Play(app);
        Assert.False(tutorial.ActiveInHierarchy);

        var bot = new LogBot(0.8);
        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Context!.Score >= 30; }, "three logs thrown", 60 * 20);
        PauseHoldsTheLogs(app);

        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Finished; }, "the end of the round", 60 * 120);
        var score = Gameplay.Context!.Score;
        app.WaitForScene("SelectGame");
        Assert.Equal(score, StoredSettings.GetInt("bestScore"));
        Assert.Contains(LogsCatalogue.Id, app.StoredFile("StarSaves.json"));
        Assert.Empty(SceneObject.FindAll<vq_Log>());
    });

    /// <summary>The pause button stops the logs where they are; the dialog's resume lets them go on.</summary>
    private static void PauseHoldsTheLogs(AppHarness app)
    {
        app.Tap("button.Game_Pause");
        app.StepUntil(() => Gameplay.Paused, "the pause");
        var logs = SceneObject.FindAll<vq_Log>();
        var held = logs.ConvertAll(l => l.Transform.Position);
        app.Step(60);
        Assert.Equal(held, logs.ConvertAll(l => l.Transform.Position));
        app.Tap("Resume");
        app.StepUntil(() => Gameplay.IsPlaying, "play again");
    }
}
