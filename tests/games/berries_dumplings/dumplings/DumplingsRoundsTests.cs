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
        Games.RoundFrame.GameEngine? old = null;
        new PauseDialogMoments
        {
            Id = DumplingsCatalogue.Id,
            Scene = DumplingsScene.Name,
            NewBot = static () => new DumplingBot(0.7).Frame,
            PlayTo = (bot, moment) =>
            {
                app.Step(100);
                RoundPlayer.StartRound(app);
                app.StepUntil(() =>
                {
                    bot(app);
                    return Gameplay.Context!.Score > 0;
                }, "a score before " + moment, 60 * 30);
            },
            Held = _ =>
            {
                old = Games.RoundFrame.GameEngine.GetInstance();
                return null;
            },
            Restarted = _ => app.StepUntil(() => Games.RoundFrame.GameEngine.GetInstance() != old && Gameplay.Context is not null, "the scene again", PauseDialogMoments.SceneFrameLimit),
            Again = _ =>
            {
                app.Step(2);
                Assert.Equal(0, Gameplay.Context!.Score);
            },
            PlayOn = null,
        }.Run(app, PauseMoment.RestartAt(0), PauseMoment.HomeAt(0));
        var player = new DumplingsPlayer();
        player.Tour(app, static _ => { });
        Assert.Contains(DumplingsCatalogue.Id, app.StoredFile("StarSaves.json"));
    });
}
