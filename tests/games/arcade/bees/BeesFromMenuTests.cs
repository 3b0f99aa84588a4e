using Pello.AppTesting;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The bees game played from the menu through the real app and the pointer alone: its tile, its tutorial, a whole round with a pause, and the way back with its stars kept.</summary>
public sealed class BeesFromMenuTests
{
    [Fact]
    public void AScriptedPlayerPlaysARoundFromItsTileBackToTheMenu() => Isolated.Run(static () =>
    {
        using var app = ArcadeApp.Launch(BeesCatalogue.Id, BeesScene.Name);
        var tutorial = AppHarness.Find("Tutorial");
        app.Step(30);
        Assert.True(tutorial.ActiveInHierarchy);
        Assert.False(Gameplay.IsPlaying);

        ArcadeApp.Play(app);
        Assert.False(tutorial.ActiveInHierarchy);
        Assert.True(app.Played(BeesScene.Music));
        Assert.True(app.Played(BeeSounds.Hum));

        var bot = new BeeBot(0.6);
        app.StepUntil(() => { bot.Frame(app.Fixture); return vq_beeTapper.Live.Count >= 3; }, "three bees in the air", 600);
        PauseHoldsTheBees(app);

        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Finished; }, "the end of the round", 60 * 90);
        var score = Gameplay.Context!.Score;
        Assert.True(score > 0);
        app.WaitForScene("SelectGame", 600);
        Assert.Equal(score, StoredSettings.GetInt("bestScore"));
        Assert.Contains("game_bees", app.StoredFile("StarSaves.json"));
        Assert.Empty(vq_beeTapper.Live);
    });

    /// <summary>The pause button stops the bees where they are; the dialog's resume lets them go on.</summary>
    private static void PauseHoldsTheBees(AppHarness app)
    {
        app.Tap("button.Game_Pause");
        app.StepUntil(() => Gameplay.Paused, "the pause");
        var bee = vq_beeTapper.Live[0];
        var held = bee.Transform.Position;
        app.Step(60);
        Assert.Equal(held, bee.Transform.Position);
        app.Tap("Resume");
        app.StepUntil(() => Gameplay.IsPlaying, "play again");
    }
}
