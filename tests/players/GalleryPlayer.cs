using System;
using Minigames.Numerals.Scripts;
using Minigames.Puzzles.Scripts;
using Pello.Engine;
using Pello.Testing;

namespace Pello.Players;

/// <summary>Plays the picture gallery: its menu of pictures, the balloon built piece by piece, with a pause once two pieces are in.</summary>
public sealed class GalleryPlayer : GamePlayer
{
    /// <summary>The menu's tile of the picture the tour builds.</summary>
    private const int Picture = 1;

    private const int PiecesBeforePause = 2;

    /// <summary>Frames after the last piece before the end's picture: it has snapped in, and the next picture is still to come.</summary>
    private const int EndFrames = 4;

    public override string Id => PuzzlesCatalogue.GalleryId;

    public override void Tour(Hands hands, Action<string> picture)
    {
        hands.StepUntil(() => SceneObject.FindAll<MiniGamesObjectView>().Count > Picture, "the gallery's menu", WaitFrames);
        hands.Step(WaitFrames / 10);
        picture(Start);
        hands.Tap(SceneObject.FindAll<MiniGamesObjectView>()[Picture].Object);
        var view = SceneObject.FindFirst<PuzzleView>()!;
        hands.StepUntil(() => !view.IsBusy && view.CurrentBoard is not null, "the picture's board", WaitFrames);
        var board = view.CurrentBoard!;
        var bot = new PuzzleBot(hands);
        bot.PlaceSome(PiecesBeforePause);
        picture(Middle);
        PauseForAPicture(hands, picture);
        bot.PlaceUntil(() => board.PiecesLeft == 1, "the picture but a piece");
        hands.StepUntil(() => PuzzleBot.Waiting() is not null, "the last piece", WaitFrames);
        bot.PlaceOne(EndFrames);
        picture(End);
        Home(hands);
    }
}
