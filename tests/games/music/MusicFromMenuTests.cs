using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Pello.Players;
using Project;
using Xunit;

namespace Games.PelloMusic.Tests;

/// <summary>The rhythm game played from the menu through the real app and the pointer alone, and left at moments through the pause dialog.</summary>
public sealed class MusicFromMenuTests
{
    /// <summary>A second of pause, in which no note may move.</summary>
    private const int PauseFrames = 60;

    [Fact]
    public void AScriptedPlayerPlaysARoundFromItsTileBackToTheMenu() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(MusicCatalogue.Id, MusicScene.Name, InstalledGames.All);
        var player = new MusicPlayer();
        var pictures = 0;
        player.Tour(app, _ => pictures++);
        Assert.Equal(4, pictures);
        Assert.Contains(MusicCatalogue.Id, app.StoredFile("StarSaves.json"));
    });

    /// <summary>A pause holds every note where it is and silences both tracks; restart and home at moments leave a fresh round or the menu.</summary>
    [Fact]
    public void PauseRestartAndHomeLeaveTheGameSound() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(MusicCatalogue.Id, MusicScene.Name, InstalledGames.All);
        new PauseDialogMoments
        {
            Id = MusicCatalogue.Id,
            Scene = MusicScene.Name,
            NewBot = static () => new MusicBot(0.3).Frame,
            PlayTo = (bot, moment) => app.StepUntil(() =>
            {
                bot(app);
                return MusicPlayer.Playing() && Gameplay.Context!.Time.Value >= moment.Seconds && SceneObject.FindAllWithTag(GameManager.NoteTag).Count > 0;
            }, moment.ToString(), (moment.Seconds + 30) * 60),
            Held = _ =>
            {
                var note = SceneObject.FindAllWithTag(GameManager.NoteTag)[0];
                var at = note.Transform.Position;
                app.Step(PauseFrames);
                Assert.Equal(at, note.Transform.Position);
                Assert.False(ObjectRefernces.soundsController!.GetAudioSource()!.IsPlaying);
                Assert.False(ObjectRefernces.soundsController.GetPlusAudioSource()!.IsPlaying);
                return null;
            },
            Restarted = moment =>
            {
                app.StepUntil(static () => SceneObject.FindFirst<GameManager>() is { stateGame: StateGame.TUTORIAL }, "the tutorial again after " + moment, PauseDialogMoments.SceneFrameLimit);
                Assert.Empty(SceneObject.FindAllWithTag(GameManager.NoteTag));
            },
        }.Run(app, PauseMoment.RestartAt(4), PauseMoment.RestartAt(30), PauseMoment.HomeAt(15));
    });
}
