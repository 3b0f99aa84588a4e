using Pello.AppTesting;
using Pello.Games;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>
/// The pause dialog's restart and home at moments through a round of each arcade game: each leaves the game, or the
/// menu, as a fresh start would. One boot serves all of a game's moments: a restart goes on in the new round, and
/// after home the game is opened again from its tile.
/// </summary>
public sealed class ArcadePauseMenuTests
{
    /// <summary>The dialog pops up over a third of a second; its buttons are tapped where they then rest.</summary>
    private const int DialogFrames = 30;

    private const int SceneFrameLimit = 600;

    private const int FirstScoreFrameLimit = 60 * 40;

    [Theory]
    [MemberData(nameof(ArcadeTestGames.All), MemberType = typeof(ArcadeTestGames))]
    public void RestartAndHomeAtAnyMomentLeaveTheGameSound(string id) => Isolated.Run(static id =>
    {
        var game = ArcadeTestGames.Of(id);
        using var app = MenuLaunch.Launch(game.Id, game.Scene, InstalledGames.All);
        ArcadeSession.StartPlaying(app.Fixture);
        foreach (var (button, seconds) in game.Moments)
        {
            var bot = game.Bot(game.MomentsPlayer.Pace, game.MomentsPlayer.WrongEvery);
            var moment = $"{button} at {seconds} s";
            bot.PlayUntil(app, () => vq_basicGameRules.inst!.timeElapsed >= seconds, moment, (seconds + 10) * 60);
            bot.Lift(app.Fixture);
            app.Tap("button.Game_Pause");
            app.StepUntil(static () => Gameplay.Paused, "the pause before " + moment);
            app.Step(DialogFrames);
            var frame = AppHarness.Frame;
            app.Tap(button);
            if (button == "Home")
            {
                app.WaitForScene("SelectGame", SceneFrameLimit);
                Assert.True(game.Cleared(), moment);
                Assert.All(game.QuietAtHome, clip => Assert.False(app.Played(clip, frame + game.QuietAtHomeAfter), $"{clip} after {moment}"));
                app.OpenFromMenu(game.Id, game.Scene);
            }
            else
            {
                app.WaitForScene(game.Scene, SceneFrameLimit);
                Assert.True(Gameplay.Context!.Score == 0, $"a score of {Gameplay.Context.Score} after {moment}");
                game.Restarted?.Invoke();
            }
            Assert.True(AppHands.Find(game.Tutorial).ActiveInHierarchy, moment);
            ArcadeSession.StartPlaying(app.Fixture);
            bot.PlayUntil(app, static () => Gameplay.Context!.Score > 0, "a score in the round after " + moment, FirstScoreFrameLimit);
        }
    }, id);
}
