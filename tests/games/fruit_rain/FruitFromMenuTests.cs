using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Pello.Players;
using Project;
using Xunit;

namespace Games.FruitRain.Tests;

/// <summary>The fruit slicing game played from the menu through the real app and the pointer alone, and left at moments through the pause dialog.</summary>
public sealed class FruitFromMenuTests
{
    private const int DialogFrames = 30;

    private const int SceneFrameLimit = 600;

    private const int RoundFrameLimit = 60 * 150;

    /// <summary>A second of pause, in which nothing may move.</summary>
    private const int PauseFrames = 60;

    [Fact]
    public void AScriptedPlayerPlaysARoundFromItsTileBackToTheMenu() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(FruitRainCatalogue.Id, FruitRainScene.Name, InstalledGames.All);
        var player = new FruitRainPlayer();
        var pictures = 0;
        player.Tour(app, _ => pictures++);
        Assert.Equal(4, pictures);
        Assert.Contains(FruitRainCatalogue.Id, app.StoredFile("StarSaves.json"));
        Assert.Equal(1, StoredSettings.GetInt(TutorialController._tutorialGameKey));
    });

    /// <summary>A pause holds every flying object where it is; restart and home at moments leave a fresh round or the menu, at the world's own pace.</summary>
    [Fact]
    public void PauseRestartAndHomeLeaveTheGameSound() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(FruitRainCatalogue.Id, FruitRainScene.Name, InstalledGames.All);
        foreach (var (button, seconds) in new[] { ("Restart", 3), ("Restart", 40), ("Home", 20) })
        {
            var bot = new FruitBot(0.7, 4);
            var moment = $"{button} at {seconds} s";
            app.StepUntil(() =>
            {
                bot.Frame(app);
                return Gameplay.IsPlaying && Gameplay.Context!.Time.Value >= seconds;
            }, moment, (seconds + 20) * 60);
            app.Tap("button.Game_Pause");
            app.StepUntil(static () => Gameplay.Paused, "the pause before " + moment);
            var flying = SceneObject.FindFirst<FruitRainGame>()!._allObjectTransform!;
            Assert.False(flying.ActiveInHierarchy);
            app.Step(DialogFrames);
            app.Tap(button);
            if (button == "Home")
            {
                app.WaitForScene("SelectGame", SceneFrameLimit);
                app.OpenFromMenu(FruitRainCatalogue.Id, FruitRainScene.Name);
            }
            else
            {
                app.WaitForScene(FruitRainScene.Name, SceneFrameLimit);
                Assert.Equal(0, Gameplay.Context!.Score);
            }
            Assert.Equal(1, Time.TimeScale);
            app.StepUntil(() =>
            {
                bot.Frame(app);
                return Gameplay.IsPlaying && Gameplay.Context!.Score > 0;
            }, "a score after " + moment, 60 * 40);
        }
    });
}
