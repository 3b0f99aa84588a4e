using System;
using Minigames.Puzzles.Scripts;
using Minigames.Puzzles.Scripts.PuzzleBehaviour;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Testing;
using Project;

namespace Pello.Players;

/// <summary>Plays the jigsaw: its series of pictures built one after another until the session ends, with a pause once two pieces of the first are in.</summary>
public sealed class JigsawPlayer : GamePlayer
{
    private const int PiecesBeforePause = 2;

    /// <summary>Frames the first picture shows before the start's picture: its pieces come in.</summary>
    private const int StartFrames = 60;

    /// <summary>Frames after the session's end before the end's picture: the reward flies in.</summary>
    private const int EndFrames = 90;

    /// <summary>Frames a picture takes at most to come alive and make way for the next one.</summary>
    private const int NextPictureFrames = 60 * 15;

    public override string Id => PuzzlesCatalogue.JigsawId;

    public override void Tour(Hands hands, Action<string> picture)
    {
        var game = SceneObject.FindFirst<GameMenuController>()!;
        hands.StepUntil(() => game.CurrentPuzzle is not null, "the first picture", WaitFrames);
        hands.Step(StartFrames);
        picture(Start);
        var bot = new PuzzleBot(hands);
        bot.PlaceSome(PiecesBeforePause);
        picture(Middle);
        PauseForAPicture(hands, picture);
        while (!Gameplay.Finished)
        {
            var puzzle = game.CurrentPuzzle!;
            bot.PlaceUntil(() => puzzle.IsCompleted, puzzle.Name);
            hands.StepUntil(() => Gameplay.Finished || game.CurrentPuzzle != puzzle, "the next picture or the end", NextPictureFrames);
        }
        hands.Step(EndFrames);
        picture(End);
        hands.WaitForScene("SelectGame", MenuFrameLimit);
    }
}
