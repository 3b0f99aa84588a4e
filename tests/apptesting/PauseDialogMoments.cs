using System;
using Pello.Testing;
using Project;

namespace Pello.AppTesting;

/// <summary>
/// A game opened from the menu and left at moments through the pause dialog, all from one boot. At each moment a
/// fresh player plays up to it, the HUD's pause button pauses the session and, once the dialog has popped up, the
/// moment's button is tapped: home waits for the menu and opens the game again from its tile, restart waits for the
/// new round and finds it without a score. The player then plays the round that follows to its first score, and the
/// next moment begins there. What a game checks on the way it says in the hooks.
/// </summary>
public sealed class PauseDialogMoments
{
    public const int SceneFrameLimit = 600;

    /// <summary>Frames the round that follows a moment may take to its first score.</summary>
    public const int ScoreFrameLimit = 60 * 40;

    private const string MenuScene = "SelectGame";

    /// <summary>The game's catalogue id, whose tile opens it again after home.</summary>
    public required string Id { get; init; }

    public required string Scene { get; init; }

    /// <summary>Makes the player of one moment: what it does in a frame.</summary>
    public required Func<Action<Hands>> NewBot { get; init; }

    /// <summary>Plays with the moment's player until the moment has come.</summary>
    public required Action<Action<Hands>, PauseMoment> PlayTo { get; init; }

    /// <summary>Called once the session is paused; the check it gives back is made once the dialog has popped up, just before its button is tapped.</summary>
    public Func<PauseMoment, Action?>? Held { get; init; }

    /// <summary>Checks the menu that home brought, before the game's tile is tapped again.</summary>
    public Action<PauseMoment>? AtHome { get; init; }

    /// <summary>Waits for the round a restart begins; unless told otherwise, for the game's scene loaded again.</summary>
    public Action<PauseMoment>? Restarted { get; init; }

    /// <summary>Checks the round that follows a moment, after either button, before it is played.</summary>
    public Action<PauseMoment>? Again { get; init; }

    /// <summary>Plays the round that follows a moment; unless told otherwise, to its first score. None leaves the round to the next moment's player as it is.</summary>
    public Action<AppHarness, Action<Hands>, PauseMoment>? PlayOn { get; init; } = PlayToAScore;

    /// <summary>Plays <paramref name="app"/>, its game's scene up, through <paramref name="moments"/> in turn.</summary>
    public void Run(AppHarness app, params PauseMoment[] moments)
    {
        foreach (var moment in moments)
        {
            var bot = NewBot();
            PlayTo(bot, moment);
            app.TapPause("the pause before " + moment);
            var held = Held?.Invoke(moment);
            app.Step(PauseDialog.PopFrames);
            held?.Invoke();
            app.Tap(moment.Button);
            if (moment.IsHome)
            {
                app.WaitForScene(MenuScene, SceneFrameLimit);
                AtHome?.Invoke(moment);
                app.OpenFromMenu(Id, Scene);
            }
            else
            {
                WaitForRestart(app, moment);
            }
            Again?.Invoke(moment);
            PlayOn?.Invoke(app, bot, moment);
        }
    }

    private void WaitForRestart(AppHarness app, PauseMoment moment)
    {
        if (Restarted is { } restarted)
        {
            restarted(moment);
        }
        else
        {
            app.WaitForScene(Scene, SceneFrameLimit);
        }
        if (Gameplay.Context!.Score != 0)
        {
            throw new InvalidOperationException($"A score of {Gameplay.Context.Score} after {moment}.");
        }
    }

    private static void PlayToAScore(AppHarness app, Action<Hands> bot, PauseMoment moment) =>
        app.StepUntil(() =>
        {
            bot(app);
            return Gameplay.IsPlaying && Gameplay.Context!.Score > 0;
        }, "a score after " + moment, ScoreFrameLimit);
}
