using System;
using Games.PelloDumplings;
using Pello.AppTesting;
using Pello.Testing;
using Project;

namespace Pello.Players;

/// <summary>
/// Plays the dumpling game: its tutorial card, touched after it has shown a while, a round played by the dumpling
/// bot with a pause on the way, and the round's end, after which the game goes back to the menu by itself.
/// </summary>
public sealed class DumplingsPlayer : GamePlayer
{
    private const int TutorialFrames = 100;

    private const int MiddleFrames = 60 * 12;

    private const int RoundFrames = 60 * 180;

    private const int EndFrames = 90;

    public override string Id => DumplingsCatalogue.Id;

    public override void Tour(Hands hands, Action<string> picture)
    {
        hands.Step(TutorialFrames);
        picture(Start);
        BerriesPlayer.StartRound(hands);
        var bot = new DumplingBot(0.7, 8);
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
}
