/*
 * Plays a short round of one game and checks when its achievements are judged. Start registers the
 * achievements as resources and initialises their manager, then loads a scene holding the checker
 * and starts the round. Each test then adds score or items, steps the engine and reads the
 * player's progress. The tests run through Isolated.Run, since Gameplay, Resources and
 * HappenedEvents.Global are static.
 */
using Pello.Engine;
using Project.Checkers;
using Xunit;

namespace Project.Tests.Progress;

public sealed class AchievementCheckerTests
{
    private static (GameAchievementsChecker Checker, GameplayContext Context, TestController Controller) Start(EngineFixture f, params Achievement[] achievements)
    {
        var game = new Game("game_bees") { scene = Tolvo.Scenes.game_bees };
        game.difficulty.easy.timeLimit = 100;
        var controller = new TestController([game]);
        foreach (var a in achievements)
        {
            a.gameId = game.id;
            Resources.Register(Achievement.DEFAULT_PATH + a.id, a);
        }
        controller.AchievementManager.Init();
        var checker = new GameAchievementsChecker { game = game };
        f.LoadScene("game_bees", s => s.Add(new SceneObject("Checker") { Components = { checker } }));
        var context = new GameplayContext(game);
        Gameplay.Init(context);
        Gameplay.Run();
        context.Time.Start();
        f.Step();
        return (checker, context, controller);
    }

    /// <summary>
    /// The goal must be passed, not just met: 150 against 100 completes it, 100 does not. The 1000
    /// points added after the 40 steps come too late, so the second row stays false although the
    /// round ends with 1100.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(100, false)]
    public void ATimedAchievementIsJudgedOnceWhenItsTimeHasPassed(int score, bool completed) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var (_, context, controller) = Start(f, new Achievement { id = "fast", actualTime = 0.5f, scoreAmount = 100 });
        context.AddScore(c.score);
        f.Step(40);
        context.AddScore(1000);
        Gameplay.Finish();
        f.Step();
        Assert.Equal(c.completed, controller.Progress.AchievementIsCompleted("fast"));
    }, (score, completed));

    /// <summary>
    /// Four honeys against the three asked for complete it, while int.MaxValue keeps the score from
    /// doing so. Starting the checker again on the same context must leave ToCheck empty, as the
    /// achievement is already completed.
    /// </summary>
    [Fact]
    public void AnItemAchievementIsJudgedAtTheFinishAndNeverAnnouncedTwice() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var item = new Item { id = "honey" };
        var (checker, context, controller) = Start(f, new Achievement { id = "sweet", item = item, itemAmount = 3, scoreAmount = int.MaxValue });
        context.CollectItem("honey", 4);
        Gameplay.Finish();
        f.Step();
        Assert.True(controller.Progress.AchievementIsCompleted("sweet"));
        Assert.Single(HappenedEvents.Global.CompletedAchievements);
        checker.GameStart(context);
        checker.GameUpdate(context);
        Assert.Empty(checker.ToCheck);
    });
}
