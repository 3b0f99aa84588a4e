using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The river game played from the menu through the real app and the pointer alone: its tile, its tutorial, a whole round with a pause, and the way back with its stars kept.</summary>
public sealed class RiverFromMenuTests
{
    [Fact]
    public void AScriptedPlayerPlaysARoundFromItsTileBackToTheMenu() => Isolated.Run(static () =>
    {
        using var app = ArcadeApp.Launch(RiverCatalogue.Id, RiverScene.Name);
        var tutorial = AppHarness.Find(vq_Bear.TutorialName);
        app.Step(30);
        Assert.True(tutorial.ActiveInHierarchy);
        Assert.False(Gameplay.IsPlaying);

        ArcadeApp.Play(app);
        Assert.False(tutorial.ActiveInHierarchy);

        var bot = new RiverBot(0.6);
        app.StepUntil(() => { bot.Frame(app.Fixture); return RiverTable.Items().Count >= 3; }, "three things afloat", 600);
        PauseHoldsTheRiver(app);

        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Finished; }, "the end of the round", 60 * 90);
        var score = Gameplay.Context!.Score;
        Assert.True(score > 0);
        Assert.True(bot.Taps > 0);
        app.WaitForScene("SelectGame", 600);
        Assert.Equal(score, StoredSettings.GetInt("bestScore"));
        Assert.Contains(RiverCatalogue.Id, app.StoredFile("StarSaves.json"));
        Assert.Empty(vq_scrollableLayer.Items);
    });

    /// <summary>The pause button stops the river where it is; the dialog's resume lets it flow on.</summary>
    private static void PauseHoldsTheRiver(AppHarness app)
    {
        app.Tap("button.Game_Pause");
        app.StepUntil(() => Gameplay.Paused, "the pause");
        var items = RiverTable.Items();
        var held = items.Select(i => i.Transform.Position).ToArray();
        app.Step(60);
        Assert.Equal(held, items.Select(i => i.Transform.Position));
        app.Tap("Resume");
        app.StepUntil(() => Gameplay.IsPlaying, "play again");
    }
}
