using System;
using Games.PelloMusic;
using Pello.AppTesting;
using Pello.Testing;
using Project;

namespace Pello.Players;

/// <summary>
/// Plays the rhythm game as a tour shows it: the tutorial tapped away, both countdowns, the round with a tap on every
/// note that lands, a pause on the way, and the end, after which the game goes back to the menu.
/// </summary>
public sealed class MusicPlayer : GamePlayer
{
    /// <summary>Frames of the first screen before its picture: the greeting over the tutorial.</summary>
    private const int StartFrames = 90;

    private const int MiddleFrames = 60 * 15;

    /// <summary>Frames a round takes at most: the minute, its clock notes' seconds and the countdowns.</summary>
    private const int RoundFrames = 60 * 150;

    /// <summary>Seconds at the closest between two of its taps.</summary>
    private const double TapInterval = 0.3;

    public override string Id => MusicCatalogue.Id;

    public override void Tour(Hands hands, Action<string> picture)
    {
        var bot = new MusicBot(TapInterval);
        hands.Step(StartFrames);
        picture(Start);
        hands.StepUntil(() =>
        {
            bot.Frame(hands);
            return Playing();
        }, "the round after the countdowns", PhaseFrames);
        PlayFor(hands, MiddleFrames, bot.Frame);
        picture(Middle);
        PauseForAPicture(hands, picture);
        hands.StepUntil(() =>
        {
            bot.Frame(hands);
            return Gameplay.Finished;
        }, "the end of the round", RoundFrames);
        picture(End);
        hands.WaitForScene("SelectGame", MenuFrameLimit);
    }

    /// <summary>Whether notes fall: the session plays and the round is past its countdowns.</summary>
    public static bool Playing() => Gameplay.IsPlaying && Pello.Engine.SceneObject.FindFirst<GameManager>() is { stateGame: StateGame.GAME };
}
