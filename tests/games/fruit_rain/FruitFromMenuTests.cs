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
        new PauseDialogMoments
        {
            Id = FruitRainCatalogue.Id,
            Scene = FruitRainScene.Name,
            NewBot = static () => new FruitBot(0.7, 4).Frame,
            PlayTo = (bot, moment) => app.StepUntil(() =>
            {
                bot(app);
                return Gameplay.IsPlaying && Gameplay.Context!.Time.Value >= moment.Seconds;
            }, moment.ToString(), (moment.Seconds + 20) * 60),
            Held = static _ =>
            {
                Assert.False(SceneObject.FindFirst<FruitRainGame>()!._allObjectTransform!.ActiveInHierarchy);
                return null;
            },
            Again = static _ => Assert.Equal(1, Time.TimeScale),
        }.Run(app, PauseMoment.RestartAt(3), PauseMoment.RestartAt(40), PauseMoment.HomeAt(20));
    });
}
