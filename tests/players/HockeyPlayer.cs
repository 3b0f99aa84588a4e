using System;
using Games.PelloHockey;
using Pello.AppTesting;
using Pello.Testing;
using Project;

namespace Pello.Players;

/// <summary>
/// Plays the hockey game as a tour shows it: the tutorial card tapped away, the round's shots tapped on the ice past
/// the penguin, a pause on the way, and the end, after which the game goes back to the menu.
/// </summary>
public sealed class HockeyPlayer : GamePlayer
{
    /// <summary>Frames of the first screen before its picture: the greeting and the tutorial card.</summary>
    private const int StartFrames = 90;

    private const int MiddleFrames = 60 * 15;

    /// <summary>Frames a round takes at most: its minute, its clocks' seconds and both countdowns.</summary>
    private const int RoundFrames = 60 * 150;

    /// <summary>Frames of the end before its picture: the congratulation.</summary>
    private const int EndFrames = 60 * 2;

    public override string Id => HockeyCatalogue.Id;

    public override void Tour(Hands hands, Action<string> picture)
    {
        var bot = new HockeyBot(0.6);
        hands.Step(StartFrames);
        picture(Start);
        PlayUntil(hands, bot.Frame, static () => ObjectRiferences.gamaeManager?.GetStateGame() == StateGame.GAME, "the round after the tutorial and the countdowns", PhaseFrames);
        PlayFor(hands, MiddleFrames, bot.Frame);
        picture(Middle);
        PauseForAPicture(hands, picture);
        PlayUntil(hands, bot.Frame, static () => Gameplay.Finished, "the end of the round", RoundFrames);
        hands.Step(EndFrames);
        picture(End);
        hands.WaitForScene("SelectGame", MenuFrameLimit);
    }
}
