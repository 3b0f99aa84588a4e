using Pello.AppTesting;
using Pello.Games;
using Pello.Players;
using Project;
using Xunit;

namespace Games.PelloHockey.Tests;

/// <summary>The hockey game played from the menu through the real app and the pointer alone, and left at moments through the pause dialog.</summary>
public sealed class HockeyFromMenuTests
{
    private const int DialogFrames = 30;

    private const int SceneFrameLimit = 600;

    [Fact]
    public void AScriptedPlayerPlaysARoundFromItsTileBackToTheMenu() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(HockeyCatalogue.Id, HockeyScene.Name, InstalledGames.All);
        var player = new HockeyPlayer();
        var pictures = 0;
        player.Tour(app, _ => pictures++);
        Assert.Equal(4, pictures);
        Assert.Contains(HockeyCatalogue.Id, app.StoredFile("StarSaves.json"));
    });

    /// <summary>A pause holds the shot in flight and the penguin where they are; restart and home at moments leave a fresh round or the menu.</summary>
    [Fact]
    public void PauseRestartAndHomeLeaveTheGameSound() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(HockeyCatalogue.Id, HockeyScene.Name, InstalledGames.All);
        foreach (var (button, seconds) in new[] { ("Restart", 3), ("Restart", 40), ("Home", 20) })
        {
            var bot = new HockeyBot(0.6);
            var moment = $"{button} at {seconds} s";
            app.StepUntil(() =>
            {
                bot.Frame(app);
                return Gameplay.IsPlaying && Gameplay.Context!.Time.Value >= seconds && ObjectRiferences.gamaeManager!.GetStateGame() == StateGame.GAME;
            }, moment, (seconds + 30) * 60);
            app.Tap("button.Game_Pause");
            app.StepUntil(static () => Gameplay.Paused, "the pause before " + moment);
            var penguin = ObjectRiferences.penguinController!.GetPosition();
            app.Step(DialogFrames);
            Assert.Equal(penguin, ObjectRiferences.penguinController.GetPosition());
            app.Tap(button);
            if (button == "Home")
            {
                app.WaitForScene("SelectGame", SceneFrameLimit);
                app.OpenFromMenu(HockeyCatalogue.Id, HockeyScene.Name);
            }
            else
            {
                app.WaitForScene(HockeyScene.Name, SceneFrameLimit);
                Assert.Equal(0, Gameplay.Context!.Score);
            }
            app.StepUntil(() =>
            {
                bot.Frame(app);
                return Gameplay.IsPlaying && Gameplay.Context!.Score > 0;
            }, "a score after " + moment, 60 * 40);
        }
    });
}
