using System;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Testing;
using Project;

namespace Pello.Players;

/// <summary>
/// Plays an arcade game: its tutorial card, touched to start the countdown, a round played by the game's scripted
/// player with a pause on the way, and the round's end, after which the game goes back to the menu by itself.
/// </summary>
/// <param name="id">The game's catalogue entry.</param>
/// <param name="newBot">Makes the scripted player: what it does in a frame, and what it does before a tap on the pause button.</param>
/// <param name="inPlay">Whether there is something to play now, when the game has moments with nothing to do; the middle's picture waits for one.</param>
public abstract class ArcadePlayer(string id, Func<(Action<Hands> Frame, Action<Hands> BeforePause)> newBot, Func<bool>? inPlay = null) : GamePlayer
{
    /// <summary>Frames the tutorial card shows before its picture: it pops up first.</summary>
    private const int TutorialFrames = 60;

    /// <summary>Frames of play before the middle's picture and the pause.</summary>
    private const int MiddleFrames = 60 * 12;

    /// <summary>Frames a round takes at most: the longest round and its extra time.</summary>
    private const int RoundFrames = 60 * 180;

    /// <summary>Frames after the round's end before its picture: the reward flies in.</summary>
    private const int EndFrames = 90;

    public override string Id { get; } = id;

    /// <summary>A bot that only plays frames: it holds no finger down across a tap of the pause button.</summary>
    protected static (Action<Hands> Frame, Action<Hands> BeforePause) Each(Action<Hands> frame) => (frame, static _ => { });

    public override void Tour(Hands hands, Action<string> picture)
    {
        hands.Step(TutorialFrames);
        picture(Start);
        hands.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        hands.StepUntil(() => Gameplay.IsPlaying, "play after the countdown", WaitFrames);
        var bot = newBot();
        PlayFor(hands, MiddleFrames, bot.Frame);
        if (inPlay is not null)
        {
            hands.StepUntil(() =>
            {
                if (!inPlay())
                {
                    bot.Frame(hands);
                }
                return inPlay();
            }, "something to play", WaitFrames);
        }
        picture(Middle);
        bot.BeforePause(hands);
        PauseForAPicture(hands, picture);
        PlayUntil(hands, bot.Frame, static () => Gameplay.Finished, "the end of the round", RoundFrames);
        hands.Step(EndFrames);
        picture(End);
        hands.WaitForScene("SelectGame", MenuFrameLimit);
    }
}
