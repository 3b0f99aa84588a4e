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
    private const int DialogFrames = 30;

    private const int SceneFrameLimit = 600;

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
        foreach (var (button, seconds) in new[] { ("Restart", 4), ("Restart", 30), ("Home", 15) })
        {
            var bot = new MusicBot(0.3);
            var moment = $"{button} at {seconds} s";
            app.StepUntil(() =>
            {
                bot.Frame(app);
                return MusicPlayer.Playing() && Gameplay.Context!.Time.Value >= seconds && SceneObject.FindAllWithTag(GameManager.NoteTag).Count > 0;
            }, moment, (seconds + 30) * 60);
            app.Tap("button.Game_Pause");
            app.StepUntil(static () => Gameplay.Paused, "the pause before " + moment);
            var note = SceneObject.FindAllWithTag(GameManager.NoteTag)[0];
            var at = note.Transform.Position;
            app.Step(PauseFrames);
            Assert.Equal(at, note.Transform.Position);
            Assert.False(ObjectRefernces.soundsController!.GetAudioSource()!.IsPlaying);
            Assert.False(ObjectRefernces.soundsController.GetPlusAudioSource()!.IsPlaying);
            app.Step(DialogFrames);
            app.Tap(button);
            if (button == "Home")
            {
                app.WaitForScene("SelectGame", SceneFrameLimit);
                app.OpenFromMenu(MusicCatalogue.Id, MusicScene.Name);
            }
            else
            {
                app.StepUntil(static () => SceneObject.FindFirst<GameManager>() is { stateGame: StateGame.TUTORIAL }, "the tutorial again after " + moment, SceneFrameLimit);
                Assert.Equal(0, Gameplay.Context!.Score);
                Assert.Empty(SceneObject.FindAllWithTag(GameManager.NoteTag));
            }
            app.StepUntil(() =>
            {
                bot.Frame(app);
                return Gameplay.IsPlaying && Gameplay.Context!.Score > 0;
            }, "a score after " + moment, 60 * 40);
        }
    });
}
