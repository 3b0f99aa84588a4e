using Games.PelloDumplings;
using Pello.AppTesting;
using Pello.Games;
using Project;
using Xunit;

namespace Games.Tests;

/// <summary>The dumpling game from the menu: a restart and home from the pause dialog, then a whole round back to the menu.</summary>
public sealed class DumplingsRoundsTests
{
    [Fact]
    public void AScriptedPlayerPlaysFromTheTileWithARestartAndHomeAndARoundToTheMenu() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(DumplingsCatalogue.Id, DumplingsScene.Name, InstalledGames.All, clock: RoundFixture.Clock);
        foreach (var button in new[] { "Restart", "Home" })
        {
            app.Step(100);
            RoundPlayer.StartRound(app);
            var bot = new DumplingBot(0.7);
            app.StepUntil(() =>
            {
                bot.Frame(app);
                return Gameplay.Context!.Score > 0;
            }, "a score before " + button, 60 * 30);
            app.Tap("button.Game_Pause");
            app.StepUntil(static () => Gameplay.Paused, "the pause");
            app.Step(30);
            var old = Games.RoundFrame.GameEngine.GetInstance();
            app.Tap(button);
            if (button == "Home")
            {
                app.WaitForScene("SelectGame", 600);
                app.OpenFromMenu(DumplingsCatalogue.Id, DumplingsScene.Name);
            }
            else
            {
                app.StepUntil(() => Games.RoundFrame.GameEngine.GetInstance() != old && Gameplay.Context is not null, "the scene again", 600);
            }
            app.Step(2);
            Assert.Equal(0, Gameplay.Context!.Score);
        }
        var player = new DumplingsPlayer();
        player.Tour(app, static _ => { });
        Assert.Contains(DumplingsCatalogue.Id, app.StoredFile("StarSaves.json"));
    });
}
