/*
 * Plays the gallery and the jigsaw through the booted app and saves a numbered picture at each
 * moment worth seeing. Each test opens its game with MenuLaunch, waits with StepUntil for a state
 * of the game, and lets a PuzzleBot place pieces; the fixed steps before a picture choose which
 * moment of the motion it catches. The pictures are compared with nothing, so a run fails only
 * when a step of the play itself does.
 */
using Minigames.Numerals.Scripts;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.AppTesting;
using Pello.Engine;
using Xunit;

namespace Minigames.Puzzles.Scripts.Tests;

/// <summary>Draws the moments of both games into puzzles/*.png beside the test binaries, to look at after a change.</summary>
public sealed class PuzzlesLookTests
{
    [Fact]
    public void TheGalleryFromItsMenuThroughABoardToTheSlide() => Isolated.Run(static () =>
    {
        System.IO.Directory.CreateDirectory(System.IO.Path.Combine(System.AppContext.BaseDirectory, "puzzles"));
        using var app = MenuLaunch.Launch(PuzzlesCatalogue.GalleryId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene]);
        app.Picture("puzzles/1-gallery-menu");
        app.Tap(SceneObject.FindAll<MiniGamesObjectView>()[5].Object);
        var view = SceneObject.FindFirst<PuzzleView>()!;
        app.StepUntil(() => !view.IsBusy && view.CurrentBoard is not null, "the fox's board");
        app.Step(40);
        app.Picture("puzzles/2-gallery-board");
        var bot = new PuzzleBot(app);
        bot.PlaceOne();
        bot.PlaceOne();
        var piece = PuzzleBot.Waiting()!;
        var at = Camera.Main!.WorldToScreen(piece.Transform.Position.XY);
        // The drag goes through the fixture and not the bot, so that it can be pictured halfway.
        // Eight moves of (-50, 10) end at (-400, 80) from the press, the very point of the
        // release.
        app.Fixture.Press(at);
        app.Step();
        for (var i = 1; i <= 8; i++)
        {
            app.Fixture.MoveTo(at + new Vec2(-50 * i, 10 * i));
            app.Step();
        }
        app.Picture("puzzles/3-gallery-dragging");
        app.Fixture.Release(at + new Vec2(-400, 80));
        // Only three steps, so that the piece is still on its way back.
        app.Step(3);
        app.Picture("puzzles/4-gallery-flying-back");
        // Held in a local so that the count stays with this board even if the view moves on.
        var board = view.CurrentBoard!;
        bot.PlaceUntil(() => board.PiecesLeft == 1, "all but one");
        app.Picture("puzzles/5-gallery-almost");
        bot.PlaceOne();
        app.Step(12);
        app.Picture("puzzles/6-gallery-slide");
    });

    [Fact]
    public void TheJigsawWithItsHintAndAFinishedPicture() => Isolated.Run(static () =>
    {
        System.IO.Directory.CreateDirectory(System.IO.Path.Combine(System.AppContext.BaseDirectory, "puzzles"));
        using var app = MenuLaunch.Launch(PuzzlesCatalogue.JigsawId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene]);
        var game = SceneObject.FindFirst<GameMenuController>()!;
        app.StepUntil(() => game.CurrentPuzzle?.CurrentHand is not null, "the hint hand", 600);
        app.Step(20);
        app.Picture("puzzles/7-jigsaw-hint");
        var puzzle = game.CurrentPuzzle!;
        new PuzzleBot(app).PlaceUntil(() => puzzle.IsCompleted, "the picture");
        app.StepUntil(() => puzzle.GetComponentInChildren<CutoutPlayer>() is not null, "the finish", 200);
        app.Step(40);
        app.Picture("puzzles/8-jigsaw-finish");
    });
}
