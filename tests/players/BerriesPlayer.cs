using System;
using Games.PelloBerries;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Testing;
using Project;

namespace Pello.Players;

/// <summary>
/// Plays the berry game: its tutorial card, touched after it has shown a while, a round played by the berry bot
/// with a pause on the way, and the round's end, after which the game goes back to the menu by itself.
/// </summary>
public sealed class BerriesPlayer : GamePlayer
{
    /// <summary>Frames the tutorial card shows before its picture and the touch: it must show 1.5 s at least.</summary>
    private const int TutorialFrames = 100;

    /// <summary>Frames of play before the middle's picture and the pause.</summary>
    private const int MiddleFrames = 60 * 12;

    private const int RoundFrames = 60 * 180;

    private const int EndFrames = 90;

    public override string Id => BerriesCatalogue.Id;

    public override void Tour(Hands hands, Action<string> picture)
    {
        hands.Step(TutorialFrames);
        picture(Start);
        StartRound(hands);
        var bot = new BerryBot(0.8, 8);
        PlayFor(hands, MiddleFrames, bot.Frame);
        picture(Middle);
        PauseForAPicture(hands, picture);
        hands.StepUntil(() =>
        {
            bot.Frame(hands);
            return Gameplay.Finished;
        }, "the end of the round", RoundFrames);
        hands.Step(EndFrames);
        picture(End);
        hands.WaitForScene("SelectGame", MenuFrameLimit);
    }

    /// <summary>Touches the tutorial card and waits through the shell's countdown and the round's own.</summary>
    public static void StartRound(Hands hands)
    {
        hands.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        hands.StepUntil(static () => Games.RoundFrame.GameEngine.GetInstance()?.GetManager<Games.RoundFrame.GameManager>()?.IfGameStarted() == true, "the round's start", WaitFrames);
    }
}
