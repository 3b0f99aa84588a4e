using Pello.AppTesting;
using Pello.Games;
using Pello.Players;
using Project;
using Xunit;

namespace Games.PelloHockey.Tests;

/// <summary>The hockey game played from the menu through the real app and the pointer alone, and left at moments through the pause dialog.</summary>
public sealed class HockeyFromMenuTests
{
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
        new PauseDialogMoments
        {
            Id = HockeyCatalogue.Id,
            Scene = HockeyScene.Name,
            NewBot = static () => new HockeyBot(0.6).Frame,
            PlayTo = (bot, moment) => app.StepUntil(() =>
            {
                bot(app);
                return Gameplay.IsPlaying && Gameplay.Context!.Time.Value >= moment.Seconds && ObjectRiferences.gamaeManager!.GetStateGame() == StateGame.GAME;
            }, moment.ToString(), (moment.Seconds + 30) * 60),
            Held = static _ =>
            {
                var penguin = ObjectRiferences.penguinController!.GetPosition();
                return () => Assert.Equal(penguin, ObjectRiferences.penguinController.GetPosition());
            },
        }.Run(app, PauseMoment.RestartAt(3), PauseMoment.RestartAt(40), PauseMoment.HomeAt(20));
    });
}
