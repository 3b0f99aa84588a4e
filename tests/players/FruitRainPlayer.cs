using System;
using Games.FruitRain;
using Pello.AppTesting;
using Pello.Testing;
using Project;

namespace Pello.Players;

/// <summary>
/// Plays the fruit slicing game as a tour shows it: the tutorial's hanging fruit (when it shows) and the round cut
/// by swipes, a pause on the way, and at the end two taps on the glass, after which the game goes back to the menu.
/// </summary>
public sealed class FruitRainPlayer : GamePlayer
{
    /// <summary>Frames of the first screen before its picture: the greeting and the first throw.</summary>
    private const int StartFrames = 90;

    private const int MiddleFrames = 60 * 12;

    /// <summary>Frames a round takes at most: the minute, its clocks' seconds and the finish.</summary>
    private const int RoundFrames = 60 * 150;

    /// <summary>Frames of the finish before its picture: the glass fills.</summary>
    private const int FinishFrames = 60 * 5;

    public override string Id => FruitRainCatalogue.Id;

    public override void Tour(Hands hands, Action<string> picture)
    {
        var bot = new FruitBot(0.6);
        hands.Step(StartFrames);
        picture(Start);
        hands.StepUntil(() =>
        {
            bot.Frame(hands);
            return Gameplay.IsPlaying;
        }, "the round after the tutorial", PhaseFrames);
        PlayFor(hands, MiddleFrames, bot.Frame);
        picture(Middle);
        PauseForAPicture(hands, picture);
        hands.StepUntil(() =>
        {
            bot.Frame(hands);
            return FinishShown();
        }, "the finish", RoundFrames);
        hands.Step(FinishFrames);
        picture(End);
        hands.StepUntil(() =>
        {
            bot.Frame(hands);
            return Gameplay.Finished;
        }, "the end of the round", WaitFrames);
        hands.WaitForScene("SelectGame", MenuFrameLimit);
    }

    private static bool FinishShown() => Pello.Engine.SceneObject.FindFirst<FruitRainGame>() is { _finishAnimation.Object.ActiveInHierarchy: true };
}
