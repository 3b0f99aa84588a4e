/*
 * Plays both games to the end of their pictures and checks before each placing that the waiting
 * pieces lie within the tray's light inside. Each test waits for a board, then repeats the same
 * round: let the pieces settle, check them with AllWaitingInside, let the bot place one. Every
 * placing can change what waits, which is why one check per board would not do.
 */
using System.Linq;
using Minigames.Numerals.Scripts;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Minigames.Puzzles.Scripts.Tests;

/// <summary>The pieces that wait on the side tray, knobs and all, lie inside its light inside, in both games and every cut.</summary>
public sealed class TrayTests
{
    /// <summary>The tray drawing's light inside, in its 370 x 820 file units: 26 to 324 across, 26 to 764 down.</summary>
    private static readonly Rect Inside = new(26.0 / 370, 1 - (764.0 / 820), 298.0 / 370, 738.0 / 820);

    [Fact]
    public void EveryGalleryPicturesWaitingPiecesLieInsideTheTray() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(PuzzlesCatalogue.GalleryId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene]);
        app.Tap(SceneObject.FindAll<MiniGamesObjectView>()[0].Object);
        var view = SceneObject.FindFirst<PuzzleView>()!;
        var bot = new PuzzleBot(app);
        // Board after board, each cut anew: the slide brings the next picture of the list.
        PuzzleBoardView? previous = null;
        for (var board = 0; board < 8; board++)
        {
            // The finished board may still be the current one here, so it is ruled out by
            // comparing with previous, which is null on the first round and lets any board
            // through.
            app.StepUntil(() => !view.IsBusy && view._views.Count == 1 && view.CurrentBoard is { } b && b != previous, "the next board");
            var current = view.CurrentBoard!;
            while (!current.IsCompleted)
            {
                // Pieces still gliding in could lie outside the tray, so they are measured only
                // after settling.
                app.Step(PuzzleBot.SettleFrames);
                AllWaitingInside($"board {board}, {current.PiecesLeft} left");
                bot.PlaceOne();
            }
            previous = current;
        }
    });

    [Fact]
    public void TheJigsawsWaitingPiecesLieInsideTheTray() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(PuzzlesCatalogue.JigsawId, PuzzlesScene.Name, [PuzzlesCatalogue.Scene]);
        var game = SceneObject.FindFirst<GameMenuController>()!;
        app.StepUntil(() => game.CurrentPuzzle is { PiecesLeft: > 0 }, "the first picture", 600);
        var puzzle = game.CurrentPuzzle!;
        var bot = new PuzzleBot(app);
        while (!puzzle.IsCompleted)
        {
            app.Step(PuzzleBot.SettleFrames);
            AllWaitingInside($"{puzzle.PiecesLeft} left");
            bot.PlaceOne();
        }
    });

    private static void AllWaitingInside(string when)
    {
        var tray = ((RectTransform)SceneObject.Find("Side Panel")!.Transform).WorldBounds;
        // Scales the fractions of Inside to the tray as it stands in the world. The drawing counts
        // y down and the world up: a tray of 370 x 820 at (0, 0) gives 26 to 324 across and 820 -
        // 764 = 56 to 794 up.
        var inside = new Rect(tray.X + (Inside.X * tray.Width), tray.Y + (Inside.Y * tray.Height), Inside.Width * tray.Width, Inside.Height * tray.Height);
        // Dropped pieces and the one held in PuzzlePiece.item are left out, as neither waits on
        // the tray.
        var waiting = SceneObject.FindAll<PuzzlePiece>().Where(static p => !p.IsDropped && PuzzlePiece.item != p).ToList();
        // Without this, a moment with no waiting piece would pass the loop unchecked.
        Assert.NotEmpty(waiting);
        foreach (var piece in waiting)
        {
            var drawn = ((RectTransform)piece.Transform).WorldBounds;
            Assert.True(drawn.XMin >= inside.XMin && drawn.XMax <= inside.XMax && drawn.YMin >= inside.YMin && drawn.YMax <= inside.YMax,
                $"{when}: {piece.Object.Name} at {drawn} leaves the tray's inside {inside}");
        }
    }
}
