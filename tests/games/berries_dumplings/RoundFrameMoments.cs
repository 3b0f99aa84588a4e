using System;
using Games.RoundFrame;
using Pello.AppTesting;
using Project;
using Xunit;

namespace Games.Tests;

/// <summary>
/// The pause dialog's restart and home in a game on the round frame. Each moment starts a round as a child does,
/// once the tutorial card has shown long enough, and pauses it at its first score; a restart is taken in once the
/// round has a new engine, and after either button the round has no score two frames on. The next moment starts
/// the round that follows.
/// </summary>
internal static class RoundFrameMoments
{
    /// <summary>Frames the tutorial card shows before it is touched.</summary>
    private const int TutorialFrames = 100;

    /// <summary>Frames after the new round's scene before its score is read.</summary>
    private const int SettleFrames = 2;

    /// <summary>
    /// Plays the game's moments, its player made by <paramref name="newBot"/>; a round's first score may take
    /// <paramref name="scoreFrameLimit"/> frames, and <paramref name="again"/> checks more of the round that follows.
    /// </summary>
    public static void Run(AppHarness app, string id, string scene, Func<Action<Hands>> newBot, int scoreFrameLimit, Action<PauseMoment>? again = null)
    {
        GameEngine? old = null;
        new PauseDialogMoments
        {
            Id = id,
            Scene = scene,
            NewBot = newBot,
            PlayTo = (bot, moment) =>
            {
                app.Step(TutorialFrames);
                RoundPlayer.StartRound(app);
                app.StepUntil(() =>
                {
                    bot(app);
                    return Gameplay.Context!.Score > 0;
                }, "a score before " + moment, scoreFrameLimit);
            },
            Held = _ =>
            {
                old = GameEngine.GetInstance();
                return null;
            },
            Restarted = _ => app.StepUntil(() => GameEngine.GetInstance() != old && Gameplay.Context is not null, "the scene again", PauseDialogMoments.SceneFrameLimit),
            Again = moment =>
            {
                app.Step(SettleFrames);
                Assert.Equal(0, Gameplay.Context!.Score);
                again?.Invoke(moment);
            },
            PlayOn = null,
        }.Run(app, PauseMoment.RestartAt(0), PauseMoment.HomeAt(0));
    }
}
