/*
 * Plays the jigsaw series from the app's menu: a GameMenuController brings one puzzle after
 * another, and a PuzzleBot places the pieces. Control passes from a completed puzzle to its
 * finish, where a CutoutPlayer appears under it, and then to the next picture or the end of the
 * session. The tests keep a reference to the current puzzle before completing it, because
 * CurrentPuzzle moves on by itself. They follow a whole series, the slide between two pictures,
 * and pause, restart and leaving during a finish.
 */
using System.Collections.Generic;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.AppTesting;
using Pello.Engine;
using Project;
using Xunit;

namespace Minigames.Puzzles.Scripts.Tests;

/// <summary>The jigsaw played from the app's menu through the pointer alone.</summary>
public sealed class JigsawFromMenuTests
{
    [Fact]
    public void AChildPlaysTheSeriesFromItsTileEachPictureNamedAsItComesAliveAndTheSessionEndsWithFiveStars() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(PuzzlesCatalogue.JigsawId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene]);
        var game = SceneObject.FindFirst<GameMenuController>()!;
        // The jigsaw opens the same scene as the gallery, so the gallery's view must not be there
        // with it.
        Assert.Null(SceneObject.FindFirst<PuzzleView>());
        app.StepUntil(() => game.CurrentPuzzle is not null, "the first picture", 400);
        Assert.True(app.Played(PuzzleVoices.ClipPrefix + PuzzleVoices.Start));
        Assert.NotNull(SceneObject.Find("button.Game_Pause"));

        // Idle, the hand shows the way.
        app.StepUntil(() => game.CurrentPuzzle!.CurrentHand is not null, "the hint hand", 400);

        var bot = new PuzzleBot(app, missEvery: 3);
        var named = new List<string>();
        var pictures = 0;
        while (!Gameplay.Finished)
        {
            // Held for the whole round: the waits below compare it with CurrentPuzzle to see when
            // the series has moved on.
            var puzzle = game.CurrentPuzzle!;
            bot.PlaceUntil(() => puzzle.IsCompleted, puzzle.Name);
            pictures++;
            // The spoken line is the same for each picture, so only a playing after this frame
            // counts; otherwise the first picture's voice would satisfy the check for later ones.
            var since = AppHarness.Frame;
            app.StepUntil(() => puzzle.GetComponentInChildren<CutoutPlayer>() is not null, "the picture coming alive", 200);
            app.StepUntil(() => Gameplay.Finished || game.CurrentPuzzle != puzzle, "the next picture or the end", 900);
            Assert.True(app.Played(PuzzleVoices.ClipPrefix + PuzzleVoices.This, since));
            named.Add(puzzle.Name);
        }
        // Easy plays its count and one more.
        Assert.Equal(PuzzlesCatalogue.Jigsaw.Tuning.easy.CountPuzzles + 1, pictures);
        // A set drops repeats, so equal counts mean that no picture came twice.
        Assert.Equal(pictures, new HashSet<string>(named).Count);
        Assert.Equal(GameMenuController.SeriesScore, Gameplay.Context!.Score);
        Assert.Equal(5, Gameplay.Context.GetReachedStars());
        app.WaitForScene("SelectGame", 900);
    });

    [Fact]
    public void AFinishedPictureComesAliveInItsFrameAndTheNextSlidesInAsItSlidesOutAsTheGallerysBoardsDo() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(PuzzlesCatalogue.JigsawId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene]);
        var game = SceneObject.FindFirst<GameMenuController>()!;
        app.StepUntil(() => game.CurrentPuzzle is not null, "the first picture", 600);
        var first = game.CurrentPuzzle!;
        // The slide moves the puzzle's parent and not the puzzle itself, so the resting position
        // is taken from the parent before anything moves.
        var firstRoot = first.Object.Parent!;
        var home = firstRoot.Transform.LocalPosition;
        new PuzzleBot(app).PlaceUntil(() => first.IsCompleted, "the first picture");
        app.StepUntil(() => first.GetComponentInChildren<CutoutPlayer>() is not null, "the finish", 200);
        var frame = System.Linq.Enumerable.FirstOrDefault(firstRoot.Children, static c => c.Name == "Frame");
        Assert.True(frame is { ActiveInHierarchy: true }, "the finish plays without its frame");

        app.StepUntil(() => game.CurrentPuzzle is { } p && p != first, "the second picture", 600);
        var secondRoot = game.CurrentPuzzle!.Object.Parent!;
        // One frame lets the slide begin, so that both roots can be seen off the resting position,
        // the new one to its right and the old one to its left.
        app.Step();
        Assert.True(firstRoot.IsAlive() && secondRoot.Transform.LocalPosition.X > home.X, "the second picture came at once rather than sliding in");
        Assert.True(firstRoot.Transform.LocalPosition.X < home.X, "the first picture stood still");
        // SlideSeconds times 60 is the slide's length in frames, and two more cover rounding.
        // After that the new root must rest exactly where the old one did.
        app.Step((int)(GalleryScene.SlideSeconds * 60) + 2);
        Assert.Equal(home, secondRoot.Transform.LocalPosition);
        Assert.False(firstRoot.IsAlive());
    });

    [Fact]
    public void APauseHoldsTheHintRestartBeginsTheSeriesAgainAndHomeLeavesFromTheFinish() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(PuzzlesCatalogue.JigsawId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene]);
        var game = SceneObject.FindFirst<GameMenuController>()!;
        app.StepUntil(() => game.CurrentPuzzle is not null, "the first picture", 400);
        new PuzzleBot(app).PlaceOne();
        app.OpenPauseDialog();
        // 400 frames are about 6.7 seconds, longer than the hint's five idle seconds, so a hand
        // would have appeared had the pause not held it.
        app.Step(400);
        Assert.Null(game.CurrentPuzzle!.CurrentHand);
        app.Tap("Restart");
        // The old picture already has a piece placed, so a count of 4 marks a fresh one. The
        // controller is looked up in each check because the old reference may not outlive the
        // restart.
        app.StepUntil(() => Gameplay.IsPlaying && SceneObject.FindFirst<GameMenuController>() is { CurrentPuzzle: { PiecesLeft: 4 } }, "the series again", 600);

        game = SceneObject.FindFirst<GameMenuController>()!;
        var puzzle = game.CurrentPuzzle!;
        new PuzzleBot(app).PlaceUntil(() => puzzle.IsCompleted, "the first picture");
        app.StepUntil(() => puzzle.GetComponentInChildren<CutoutPlayer>() is not null, "the picture coming alive", 200);
        // Opened while the finished picture is still moving, so Home has to leave in the middle of
        // the finish.
        app.OpenPauseDialog();
        app.Tap("Home");
        app.WaitForScene("SelectGame", 400);
        Assert.Equal(1, Time.TimeScale);
        // The held piece is a static field, which would outlive the scene if leaving did not clear
        // it.
        Assert.Null(PuzzlePiece.item);
    });
}
