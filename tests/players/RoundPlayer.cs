using System;
using Games.RoundFrame;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Testing;
using Project;

namespace Pello.Players;

/// <summary>
/// Plays a game on the round frame: its tutorial card, touched once it has shown long enough, a round played by the
/// game's bot with a pause on the way, and the round's end, after which the game goes back to the menu by itself.
/// </summary>
/// <param name="id">The game's catalogue entry.</param>
/// <param name="newBot">Makes the bot: what it does in a frame.</param>
public abstract class RoundPlayer(string id, Func<Action<Hands>> newBot) : GamePlayer
{
    /// <summary>Frames the tutorial card shows before its picture and the touch: it must show 1.5 s at least.</summary>
    private const int TutorialFrames = 100;

    /// <summary>Frames between two touches of a tutorial card that is still up: half a second of the app's time.</summary>
    private const int RetouchFrames = 30;

    /// <summary>Wall-clock seconds the round's start may take at least, besides its frames: the card's fuse turns with the wall clock.</summary>
    private const double RoundStartWallSeconds = 5;

    private const int MiddleFrames = 60 * 12;

    private const int RoundFrames = 60 * 180;

    private const int EndFrames = 90;

    public override string Id { get; } = id;

    public override void Tour(Hands hands, Action<string> picture)
    {
        hands.Step(TutorialFrames);
        picture(Start);
        StartRound(hands);
        var bot = newBot();
        PlayFor(hands, MiddleFrames, bot);
        picture(Middle);
        PauseForAPicture(hands, picture);
        hands.StepUntil(() =>
        {
            bot(hands);
            return Gameplay.Finished;
        }, "the end of the round", RoundFrames);
        hands.Step(EndFrames);
        picture(End);
        hands.WaitForScene("SelectGame", MenuFrameLimit);
    }

    /// <summary>
    /// Touches the tutorial card, again every <see cref="RetouchFrames"/> frames while it still shows, and waits through the
    /// shell's countdown and the round's own. The card takes a touch only once the wall clock's second has turned
    /// since it opened, and a window played unpaced runs its frames far faster than the wall clock (its app clock
    /// keeps to the frames): so the wait ends only once both its frames and <see cref="RoundStartWallSeconds"/> of
    /// the wall clock have passed.
    /// </summary>
    public static void StartRound(Hands hands)
    {
        var middle = new Vec2(Screen.Width / 2, Screen.Height / 2);
        var device = Runtime.Current.Device;
        var begun = device.UtcNow;
        hands.Tap(middle);
        for (var frames = 1; !RoundStarted(); frames++)
        {
            if (frames > 2 * WaitFrames && (device.UtcNow - begun).TotalSeconds > RoundStartWallSeconds)
            {
                var manager = GameEngine.GetInstance()?.GetManager<GameManager>();
                throw new TimeoutException($"Not reached within {2 * WaitFrames} frames and {RoundStartWallSeconds} s: the round's start (tutorial card up {TutorialShows()}, countdown left {manager?.GetActivateGameTimerGetLeftTimeInS()} s).");
            }
            if (frames % RetouchFrames == 0 && TutorialShows())
            {
                hands.Tap(middle);
            }
            hands.Step();
        }
    }

    private static bool RoundStarted() => GameEngine.GetInstance()?.GetManager<GameManager>()?.IfGameStarted() == true;

    /// <summary>Whether the round's tutorial card is up, waiting for its touch.</summary>
    private static bool TutorialShows() => GameEngine.GetInstance()?.GetManager<TutorialManager>()?.IfActivate() == true;
}
