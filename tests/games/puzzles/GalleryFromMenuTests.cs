/*
 * Drives the picture gallery from end to end: MenuLaunch.Launch opens the scene, a tap on a tile
 * picks a picture, and a PuzzleBot drags pieces onto its board. A board arrives over several
 * frames, so the tests step until the view is no longer busy and has the expected CurrentBoard
 * before they touch it. They cover a run from the last picture to the first, the pause dialog's
 * Resume, Restart and Home, and a picture whose board cannot be loaded. The first test also passes
 * in a data folder, whose score file it reads once the run is over.
 */
using System.IO;
using System.Linq;
using Minigames.Numerals.Scripts;
using Pello.AppTesting;
using Pello.Engine;
using Project;
using Xunit;

namespace Minigames.Puzzles.Scripts.Tests;

/// <summary>The picture gallery played from the app's menu through the pointer alone.</summary>
public sealed class GalleryFromMenuTests
{
    [Fact]
    public void AChildBuildsTheLastPictureThenTheFirstSlidesInAndItsScoresAreKept()
    {
        // Made outside the run and handed in as an argument, since the static lambda captures
        // nothing and the folder is read again after the app is disposed.
        var data = AppHarness.NewDataFolder();
        Isolated.Run(static data =>
        {
            using var app = MenuLaunch.Launch(PuzzlesCatalogue.GalleryId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene], data);
            Assert.True(AppHands.Find(GalleryTemplates.HomeButtonName).ActiveInHierarchy);
            Assert.Null(SceneObject.Find("button.Game_Pause"));
            var tiles = SceneObject.FindAll<MiniGamesObjectView>();
            Assert.Equal(8, tiles.Count);
            Assert.All(tiles, static t => Assert.Null(t._starsView));
            Assert.True(app.Played(PuzzlesSounds.VoiceClips[0]), "The menu asks for a picture.");

            // Index 7 is the last of the eight tiles, so the picture after it has to wrap round to
            // index 0.
            app.Tap(tiles[7].Object);
            var view = SceneObject.FindFirst<PuzzleView>()!;
            app.StepUntil(() => !view.IsBusy && view.CurrentBoard is not null, "the lighthouse's board");
            var lighthouse = view.CurrentBoard!;
            Assert.Equal(12, lighthouse.PiecesLeft);
            Assert.NotNull(SceneObject.Find("button.Game_Pause"));
            var bot = new PuzzleBot(app, missEvery: 5);
            bot.PlaceUntil(() => lighthouse.IsCompleted, "the lighthouse");
            Assert.True(bot.Misses > 0);

            // The first picture comes next, sliding in to rest exactly where the last one did, which goes.
            app.StepUntil(() => !view.IsBusy && view._views.Count == 1 && view.CurrentBoard != lighthouse, "the penguin's board");
            // The wait has seen the views shrink to one, so the slide is over and the old board is
            // off the list.
            var penguin = view.CurrentBoard!;
            Assert.Equal(0, penguin.Transform.LocalPosition.X, 6);
            Assert.False(lighthouse.IsAlive());
            Assert.Equal(4, penguin.PiecesLeft);
            // A second strip here would mean that the new board added its own without taking the
            // old one away.
            Assert.Single(SceneObject.FindAll<LocalProgressBar>());
            bot.PlaceUntil(() => penguin.IsCompleted, "the penguin");
            app.StepUntil(() => !view.IsBusy && view.CurrentBoard != penguin, "the balloon's board");

            app.OpenPauseDialog();
            app.Tap("Home");
            app.WaitForScene("SelectGame", 400);
        }, data);
        // Read only after the run has returned and disposed the app. The expected scores are the
        // piece counts of the two finished boards, 12 and 4, a point for each piece.
        var scores = File.ReadAllText(Path.Combine(data, PuzzlesScene.Name + ".json"));
        Assert.Contains("\"_currentScore\": 12", scores);
        Assert.Contains("\"_currentScore\": 4", scores);
    }

    [Fact]
    public void APauseHoldsTheBoardARestartBringsAFreshBoardOfThePictureAndHomeLeaves() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(PuzzlesCatalogue.GalleryId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene]);
        app.Tap(SceneObject.FindAll<MiniGamesObjectView>()[1].Object);
        var view = SceneObject.FindFirst<PuzzleView>()!;
        app.StepUntil(() => !view.IsBusy && view.CurrentBoard is not null, "the balloon's board");
        var first = view.CurrentBoard!;
        var bot = new PuzzleBot(app);
        bot.PlaceOne();
        Assert.Equal(5, first.PiecesLeft);

        app.OpenPauseDialog();
        app.Tap("Resume");
        app.StepUntil(() => !Gameplay.Paused, "play again");
        bot.PlaceOne();
        Assert.Equal(4, first.PiecesLeft);

        app.OpenPauseDialog();
        app.Tap("Restart");
        // The check against the first board matters: without it the old board, still in place,
        // could end the wait at once.
        app.StepUntil(() => Gameplay.IsPlaying && !view.IsBusy && view._views.Count == 1 && view.CurrentBoard != first, "a fresh board");
        Assert.False(first.IsAlive());
        // The first board went from 6 pieces to 4 before the restart, so 6 shows that nothing was
        // carried over.
        Assert.Equal(6, view.CurrentBoard!.PiecesLeft);
        Assert.Single(SceneObject.FindAll<LocalProgressBar>());
        // Three of the six pieces are out waiting; a piece left behind by the old board would
        // raise this count.
        Assert.Equal(3, SceneObject.FindAll<PuzzleBehaviour.PuzzlePiece>().Count(static p => !p.IsDropped));
        bot.PlaceOne();

        app.OpenPauseDialog();
        app.Tap("Home");
        app.WaitForScene("SelectGame", 400);
        Assert.Equal(1, Time.TimeScale);
    });

    [Fact]
    public void APictureWhoseBoardCannotBeHadBringsTheMenuBack() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(PuzzlesCatalogue.GalleryId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene]);
        // Set before the tap, because the failing load logs an error that this test looks for.
        app.ErrorsExpected = true;
        var tiles = SceneObject.FindAll<MiniGamesObjectView>();
        var model = (PuzzleModel)tiles[2].Model!;
        // Only the asset name is spoilt. The bundle stays a real one, so the failure comes from
        // the lookup inside puzzles_bear and not from opening the bundle.
        model._assetName = "board_nowhere";
        app.Tap(tiles[2].Object);
        app.StepUntil(static () => SceneObject.Find(GalleryTemplates.HomeButtonName) is { ActiveInHierarchy: true }, "the menu again");
        Assert.Contains(app.Log, static e => e.Level == LogLevel.Error && e.Message == "Puzzle board_nowhere isn't found in bundle puzzles_bear");
        // Passes whether the view is gone or merely inactive, as a missing view counts as not
        // active.
        Assert.False(SceneObject.FindFirst<PuzzleView>()?.Object.ActiveInHierarchy ?? false);

        // Another picture plays as ever.
        app.Tap(tiles[0].Object);
        var view = SceneObject.FindFirst<PuzzleView>()!;
        app.StepUntil(() => !view.IsBusy && view.CurrentBoard is not null, "the penguin's board");
        new PuzzleBot(app).PlaceOne();
    });
}
