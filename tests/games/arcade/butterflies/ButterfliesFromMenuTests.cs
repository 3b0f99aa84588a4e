using Pello.AppTesting;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The butterflies game played from the menu through the real app and the pointer alone: its tile, its tutorial, a whole round with a pause, and the way back with its stars kept.</summary>
public sealed class ButterfliesFromMenuTests
{
    [Fact]
    public void AScriptedPlayerPlaysARoundFromItsTileBackToTheMenu() => Isolated.Run(static () =>
    {
        using var app = ArcadeApp.Launch(ButterfliesCatalogue.Id, ButterfliesScene.Name);
        var tutorial = AppHarness.Find("Tutorial");
        app.Step(30);
        Assert.True(tutorial.ActiveInHierarchy);
        Assert.False(Gameplay.IsPlaying);

        ArcadeApp.Play(app);
        Assert.False(tutorial.ActiveInHierarchy);

        var bot = new ButterflyBot(1);
        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Context!.Score > 0 && vq_butterfliesGameRules.Instance!.timeToGuess; }, "a squad answered and the next in", 60 * 15);
        PauseHoldsTheSquad(app);

        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Finished; }, "the end of the round", 60 * 90);
        var score = Gameplay.Context!.Score;
        Assert.True(score > 0);
        app.WaitForScene("SelectGame", 600);
        Assert.Equal(score, StoredSettings.GetInt("bestScore"));
        Assert.Contains(ButterfliesCatalogue.Id, app.StoredFile("StarSaves.json"));
        Assert.Empty(SceneObject.FindAll<vq_butterfly>());
    });

    /// <summary>The pause button stops the squad where it is; the dialog's resume lets it go on.</summary>
    private static void PauseHoldsTheSquad(AppHarness app)
    {
        app.Tap("button.Game_Pause");
        app.StepUntil(() => Gameplay.Paused, "the pause");
        var squad = vq_butterfliesGameRules.Instance!.squad!.Transform;
        var held = squad.Position;
        app.Step(60);
        Assert.Equal(held, squad.Position);
        app.Tap("Resume");
        app.StepUntil(() => Gameplay.IsPlaying, "play again");
    }
}
