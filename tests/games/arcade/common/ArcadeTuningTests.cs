using System.IO;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>
/// Scripted players play a whole round of every arcade game in each mode through the pointer: a slow one (an action
/// every 1.5 s, one in five wrong) and a good one (an action every 0.6 s; the plane's decisions every 0.25 s). The
/// targets of the tuning: on Easy the slow player earns three stars or more, the good one earns five in every mode.
/// Each round's line goes to arcade-scores.txt. Nothing looks at the screen, so the rounds draw no frames.
/// </summary>
public sealed class ArcadeTuningTests
{
    private const int RoundFrameLimit = 60 * 120;

    private const double SlowPace = 1.5, GoodPace = 0.6, GoodPlanePace = 0.25;

    private const int SlowWrongEvery = 5;

    /// <summary>Every game in every mode, with each player and the stars that player must earn at least.</summary>
    public static TheoryData<string, int, double, int, int> Rounds()
    {
        var rounds = new TheoryData<string, int, double, int, int>();
        foreach (var game in ArcadeTestGames.Ids)
        {
            foreach (var mode in new[] { DifficultyMode.Easy, DifficultyMode.Normal, DifficultyMode.Hard })
            {
                rounds.Add(game, (int)mode, SlowPace, SlowWrongEvery, mode == DifficultyMode.Easy ? 3 : 0);
                rounds.Add(game, (int)mode, game == PlaneCatalogue.Id ? GoodPlanePace : GoodPace, 0, 5);
            }
        }
        return rounds;
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void ARoundEarnsTheStarsItsPlayerShould(string game, int mode, double pace, int wrongEvery, int leastStars) =>
        Isolated.Run(static round =>
        {
            using var f = new EngineFixture(seed: 7);
            var game = ArcadeTestGames.Of(round.game);
            ArcadeSession.Load<vq_basicGameRules>(f, game, (DifficultyMode)round.mode);
            ArcadeSession.StartPlaying(f);
            var bot = game.Bot(round.pace, round.wrongEvery);
            var start = Time.GameTime;
            for (var i = 0; i < RoundFrameLimit && !Gameplay.Finished; i++)
            {
                bot.Frame(f);
            }
            var context = Gameplay.Context!;
            var stars = context.GetReachedStars();
            var line = string.Create(Device.Invariant, $"{round.game} {(DifficultyMode)round.mode} every {round.pace} s, wrong 1 in {round.wrongEvery}: score {context.Score} of {context.GetStarScore(5)}, stars {stars}, {bot.Actions} actions, round {Time.GameTime - start:F1} s");
            File.AppendAllLines(Path.Combine(System.AppContext.BaseDirectory, "arcade-scores.txt"), [line]);
            Assert.True(Gameplay.Finished, line);
            Assert.True(stars >= round.leastStars, line);
        }, (game, mode, pace, wrongEvery, leastStars));
}
