using Pello.AppTesting;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The photo hunt played from the menu through the real app and the pointer alone: its tile, its tutorial, a whole round with a pause, and the way back with its stars kept.</summary>
public sealed class PhotohuntFromMenuTests
{
    [Fact]
    public void AScriptedPlayerPlaysARoundFromItsTileBackToTheMenu() => Isolated.Run(static () =>
    {
        using var app = ArcadeApp.Launch(PhotohuntCatalogue.Id, PhotohuntScene.Name);
        var tutorial = AppHarness.Find("Tutorial");
        app.Step(30);
        Assert.True(tutorial.ActiveInHierarchy);
        Assert.False(Gameplay.IsPlaying);

        ArcadeApp.Play(app);
        Assert.False(tutorial.ActiveInHierarchy);

        var bot = new PhotoBot(1);
        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Context!.Score > 0 && PhotohuntSession.CardUp(); }, "a photo taken and the next picture up", 60 * 15);
        PauseHoldsTheAnimals(app);

        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Finished; }, "the end of the round", 60 * 90);
        var score = Gameplay.Context!.Score;
        Assert.True(score > 0);
        app.WaitForScene("SelectGame", 600);
        Assert.Equal(score, StoredSettings.GetInt("bestScore"));
        Assert.Contains(PhotohuntCatalogue.Id, app.StoredFile("StarSaves.json"));
        Assert.Empty(vq_photoAnimal.Active);
    });

    /// <summary>The pause button holds the animals' time and the viewfinder; the dialog's resume lets them go on.</summary>
    private static void PauseHoldsTheAnimals(AppHarness app)
    {
        app.Tap("button.Game_Pause");
        app.StepUntil(() => Gameplay.Paused, "the pause");
        var animal = vq_photoAnimal.Active[0];
        var finder = vq_viewFinder.inst!.Transform;
        var (left, at) = (animal.activeTimer, finder.Position);
        app.Step(60);
        Assert.Equal((left, at), (animal.activeTimer, finder.Position));
        app.Tap("Resume");
        app.StepUntil(() => Gameplay.IsPlaying, "play again");
    }
}
