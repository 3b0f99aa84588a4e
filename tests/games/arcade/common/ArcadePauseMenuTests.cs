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
    [Theory]
    [MemberData(nameof(ArcadeTestGames.All), MemberType = typeof(ArcadeTestGames))]
    public void RestartAndHomeAtAnyMomentLeaveTheGameSound(string id) => Isolated.Run(static id =>
    {
        var game = ArcadeTestGames.Of(id);
        using var app = MenuLaunch.Launch(game.Id, game.Scene, InstalledGames.All);
        ArcadeSession.StartPlaying(app.Fixture);
        ArcadeBot bot = null!;
        var tapped = 0;
        new PauseDialogMoments
        {
            Id = game.Id,
            Scene = game.Scene,
            NewBot = () => (bot = game.Bot(game.MomentsPlayer.Pace, game.MomentsPlayer.WrongEvery)).Frame,
            PlayTo = (_, moment) =>
            {
                bot.PlayUntil(app, () => vq_basicGameRules.inst!.timeElapsed >= moment.Seconds, moment.ToString(), (moment.Seconds + 10) * 60);
                bot.Lift(app.Fixture);
            },
            Held = _ => () => tapped = AppHarness.Frame,
            AtHome = moment =>
            {
                Assert.True(game.Cleared(), moment.ToString());
                Assert.All(game.QuietAtHome, clip => Assert.False(app.Played(clip, tapped + game.QuietAtHomeAfter), $"{clip} after {moment}"));
            },
            Again = moment =>
            {
                if (!moment.IsHome)
                {
                    game.Restarted?.Invoke();
                }
                Assert.True(AppHands.Find(game.Tutorial).ActiveInHierarchy, moment.ToString());
                ArcadeSession.StartPlaying(app.Fixture);
            },
            PlayOn = (_, _, moment) => bot.PlayUntil(app, static () => Gameplay.Context!.Score > 0, "a score in the round after " + moment, PauseDialogMoments.ScoreFrameLimit),
        }.Run(app, game.Moments);
    }, id);
}
