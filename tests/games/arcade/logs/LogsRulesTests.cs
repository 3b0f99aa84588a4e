/*
 * Checks the rules of the logs game by stepping its scene on an EngineFixture and reading score,
 * bearLogs, fireState and the sounds played. Most tests start with LogsTable.Start, place logs of
 * a chosen kind, then throw them directly or swipe them through the pointer. Others set the rules'
 * counters and settings by hand and call SpawnLog or gameplay themselves, to reach a case without
 * playing up to it. Each test body is a static lambda run by Isolated.Run, so theory values reach
 * it as one tuple.
 */
using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

public sealed class LogsRulesTests
{
    /// <summary>
    /// The world point for a log thrown on its own; tests that place others beside it put them 150
    /// units to the left or right.
    /// </summary>
    private static readonly Vec2 InTheBox = new(0, -250);

    /// <summary>
    /// All the lists joined, so that a line spoken from the wrong list is still counted and then
    /// fails the check against the expected list.
    /// </summary>
    private static readonly string[] AllVoices =
        [.. LogSounds.PraiseVoices, .. LogSounds.WrongAnswerVoices, .. LogSounds.OhNoVoices, .. ArcadeSounds.BonusJoy, .. LogSounds.GoldVoices];

    /// <summary>
    /// A row gives the kind and whether it goes right, to the bear, then the expected points,
    /// sound, voice list, bearLogs and fireState. A bad log thrown left pays 10 and lifts the fire
    /// from 1 to 2; a clock or gold log thrown left pays nothing and brings none of the listed
    /// sounds.
    /// </summary>
    [Theory]
    [InlineData((int)vq_Log.TLogType.good, true, 10, LogSounds.Right, "praise", 1, 1)]
    [InlineData((int)vq_Log.TLogType.good, false, 0, LogSounds.Wrong, "wrong", 0, 1)]
    [InlineData((int)vq_Log.TLogType.bad, true, 0, LogSounds.Wrong, "oh no", 0, 1)]
    [InlineData((int)vq_Log.TLogType.bad, false, 10, LogSounds.Right, "praise", 0, 2)]
    [InlineData((int)vq_Log.TLogType.time, true, 0, ArcadeSounds.Bonus, "clock", 0, 1)]
    [InlineData((int)vq_Log.TLogType.time, false, 0, null, null, 0, 1)]
    [InlineData((int)vq_Log.TLogType.gold, true, 50, ArcadeSounds.Bonus, "gold", 0, 1)]
    [InlineData((int)vq_Log.TLogType.gold, false, 0, null, null, 0, 1)]
    public void AThrowIsJudgedByTheKindOfLogAndTheSideItGoes(int type, bool right, int points, string? sound, string? voices, int bearLogs, int fire) =>
        Isolated.Run(static row =>
        {
            using var f = new EngineFixture();
            var rules = LogsTable.Start(f);
            var limit = Gameplay.Context!.Time.TimerValue;
            var type = (vq_Log.TLogType)row.type;
            var log = LogsTable.Place(f, type, InTheBox);
            // Taken after the log is placed, so that sounds from before the throw's frame are not
            // counted.
            var frame = Time.FrameCount;
            LogsTable.Throw(f, log, row.right);
            f.Step();
            Assert.False(log.IsAlive());
            Assert.Equal((row.points, row.bearLogs, row.fire, 0), (Gameplay.Context.Score, (int)rules.bearLogs, rules.fireState, rules.logsOnScene));
            var played = AudioSystem.Of().Played.Where(p => p.Frame >= frame).Select(p => p.Clip).ToList();
            // The whole filtered list is compared, so the right sound played twice fails as well
            // as a wrong one.
            Assert.Equal(row.sound is null ? [] : [row.sound], played.Where(clip => clip is LogSounds.Right or LogSounds.Wrong or ArcadeSounds.Bonus));
            var spoken = played.Where(AllVoices.Contains).ToList();
            Assert.Equal(row.voices is null ? 0 : 1, spoken.Count);
            Assert.All(spoken, line => Assert.Contains(line, Voices(row.voices!)));
            var clockGained = type == vq_Log.TLogType.time && row.right;
            // Up to 5 may run off the timer before it is read. A clock log caught by the bear
            // moves both ends up by 5: from a limit of 60 the range is 60 to 65 instead of 55 to
            // 60.
            Assert.InRange(Gameplay.Context.Time.TimerValue, limit - 5 + (clockGained ? 5 : 0), limit + (clockGained ? 5 : 0));
            Assert.Equal(clockGained, SceneObject.Find("TimerValue+5(Clone)") is not null);
            Assert.Equal(type == vq_Log.TLogType.gold && row.right, SceneObject.Find("TapGolden(Clone)") is not null);
        }, (type, right, points, sound, voices, bearLogs, fire));

    [Fact]
    public void ClockLogsComeEvery25thAndGoldEvery30thOrTheNextWhenAClockTakesItsTurn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = LogsTable.Start(f);
        var kinds = Spawned(rules, 160);
        Assert.Equal([25, 50, 75, 100, 125, 150], At(kinds, vq_Log.TLogType.time));
        // The 150th log is due as both kinds (6 × 25 and 5 × 30). The clock takes it and the gold
        // log comes as the 151st, which is why 160 are spawned.
        Assert.Equal([30, 60, 90, 120, 151], At(kinds, vq_Log.TLogType.gold));
        rules._gameSettings = new LogsGameParameters { goodRatio = 0, badRatio = 1 };
        rules.timeLogCounter = rules.goldLogCounter = 0;
        // Clock and gold logs are filtered out, since the ratios are only about the ordinary
        // kinds; what is left must be bad alone.
        Assert.Equal([vq_Log.TLogType.bad], Spawned(rules, 20).Where(k => k is vq_Log.TLogType.good or vq_Log.TLogType.bad).Distinct());
    });

    [Fact]
    public void AWaveIsDrawnFromTheRangeCutToTheRoomLeftAndWaitsWhileTheBoxIsFull() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = LogsTable.Start(f);
        rules._gameSettings = new LogsGameParameters { logsCountFrom = 2, logsCountTo = 3 };
        rules.maxLogsOnScene = 10;
        var sizes = new HashSet<int>();
        // The size is drawn at random, so it takes many waves to see both ends of the range, 2 and
        // 3, come up.
        for (var i = 0; i < 30; i++)
        {
            sizes.Add(Wave(rules, logsOnScene: 0));
        }
        Assert.Equal([2, 3], sizes.Order());
        // With 9 of 10 places taken, a wave of 2 or 3 is cut to 1; with all 10 taken none comes.
        Assert.Equal(1, Wave(rules, logsOnScene: 9));
        Assert.Equal(0, Wave(rules, logsOnScene: 10));
        // The last Wave call had run the timer out on a full box. With two places free again, the
        // next call must bring the wave, and actionTimer back at 0 is the sign of it.
        rules.logsOnScene = 8;
        rules.gameplay();
        Assert.Equal(0, rules.actionTimer);
    });

    [Fact]
    public void TheBearsArmsFillWithFiveLogsAndTheSixthPaysFiftyMoreAndEmptiesThem() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = LogsTable.Start(f);
        var arms = rules.bearObject!.GetComponent<vq_LogsBear>()!.handsLogs;
        var shown = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            LogsTable.Throw(f, LogsTable.Place(f, vq_Log.TLogType.good, InTheBox), right: true);
            f.Step();
            shown.Add(arms.Count(a => a.ActiveSelf));
        }
        Assert.Equal([1, 2, 3, 4, 5, 0], shown);
        // Six good logs at 10 each and the bonus of 50 make 110.
        Assert.Equal(6 * 10 + 50, Gameplay.Context!.Score);
        Assert.NotNull(SceneObject.Find("ScoreValue(Clone)"));
    });

    /// <summary>
    /// The offsets are in screen units. 0.1 is too short and 0.25 is enough, so the ten of the rule
    /// is not measured in those units. Only the sideways part picks the side: straight down (0, -4)
    /// has none to the right and goes to the fire.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "stays")]
    [InlineData(0.1, 0, "stays")]
    [InlineData(0.25, 0, "bear")]
    [InlineData(0, -4, "fire")]
    [InlineData(-4, 2, "fire")]
    [InlineData(4, -2, "bear")]
    public void ASwipeThrowsOnceItIsTenLongAndLeansRightForTheBearElseToTheFire(double dx, double dy, string outcome) => Isolated.Run(static row =>
    {
        using var f = new EngineFixture();
        var rules = LogsTable.Start(f);
        var log = LogsTable.Place(f, vq_Log.TLogType.bad, InTheBox);
        var at = LogsTable.ScreenOf(log);
        f.Press(at);
        f.Step();
        f.MoveTo(at + new Vec2(row.dx, row.dy));
        f.Step();
        f.Release(at + new Vec2(row.dx, row.dy));
        f.Step();
        LogsTable.WaitGone(f, log);
        // The log is a bad one so that the side can be read from the fire: burning it lifts
        // fireState above 1, while the bear leaves it at 1.
        var result = log.IsAlive() ? "stays" : rules.fireState > 1 ? "fire" : "bear";
        Assert.Equal(row.outcome, result);
        if (log.IsAlive())
        {
            // A swipe too short to throw is wiped on release, so it cannot add to the next one.
            Assert.Equal((Vec2.Zero, false), (log.swipe, log.taped));
        }
    }, (dx, dy, outcome));

    [Fact]
    public void AThrowThatStartedTowardsTheFireTurnsToTheBearWhenTheFingerGoesOnRight() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = LogsTable.Start(f);
        var log = LogsTable.Place(f, vq_Log.TLogType.good, InTheBox);
        var at = LogsTable.ScreenOf(log);
        f.Press(at);
        f.Step();
        // One unit straight down has no lean to the right, so the throw starts towards the fire.
        at += new Vec2(0, -1);
        f.MoveTo(at);
        f.Step();
        Assert.Equal(vq_Log.FlyAwayLayer, log.Object.Layer);
        // Four moves add 80 units to the right against the 1 down, enough to turn the throw while
        // the finger is still on the screen.
        for (var i = 0; i < 4; i++)
        {
            at += new Vec2(20, 0);
            f.MoveTo(at);
            f.Step();
        }
        f.Release(at);
        LogsTable.WaitGone(f, log);
        // In the fire a good log would have left both numbers at 0.
        Assert.Equal((1, 10), ((int)rules.bearLogs, Gameplay.Context!.Score));
    });

    [Fact]
    public void TheFireRisesWithEachBadLogUpToFiveAndSinksALevelAtATimeOnItsTimer() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = LogsTable.Start(f);
        var fire = rules.fireAnimator!;
        LogsTable.Throw(f, LogsTable.Place(f, vq_Log.TLogType.bad, InTheBox), right: false);
        LogsTable.Place(f, vq_Log.TLogType.good, new Vec2(-150, -250));
        Assert.Equal((2, "state_02"), (rules.fireState, fire.CurrentState?.Name));
        var bad = LogsTable.Place(f, vq_Log.TLogType.bad, new Vec2(150, -250));
        // Set by hand to save throwing more bad logs; the next one then shows that the fire does
        // not go past its top level.
        rules.fireState = vq_LogsGameRules.HighestFire;
        f.Step();
        var start = Time.GameTime;
        Assert.True(PelloNewAnimator.Instance!.IsPlayingReaction);
        LogsTable.Throw(f, bad, right: false);
        Assert.Equal((5, 20), (rules.fireState, Gameplay.Context!.Score));
        var levels = new List<int>();
        // Seconds counted from just before the throw, each chosen between two drops: 5 falls to 4
        // between 1.8 and 3.8, to 3 by 7.8, to 2 by 11.8, and to 1 by 12.4.
        foreach (var second in new[] { 1.8, 3.8, 7.8, 11.8, 12.4 })
        {
            while (Time.GameTime - start < second)
            {
                f.Step();
            }
            levels.Add(rules.fireState);
        }
        // The animator gets one more frame to follow the last change of level before its state is
        // read.
        f.Step();
        Assert.Equal([5, 4, 3, 2, 1], levels);
        Assert.Equal("state_01", fire.CurrentState?.Name);
    });

    [Fact]
    public void AFingerTakesALogOfAnySizeWithinAtLeast86UnitsEachWay() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        LogsTable.Start(f);
        // Several logs are tried because their scale can differ; the message prints the scale of
        // one that fails. The 1e-6 allows for rounding.
        for (var i = 0; i < 6; i++)
        {
            var log = LogsTable.Place(f, vq_Log.TLogType.good, new Vec2(-200 + (i * 80), -100));
            var touch = log.touchArea!.Bounds;
            Assert.True(touch.Width >= vq_Log.LeastTouchSide - 1e-6 && touch.Height >= vq_Log.LeastTouchSide - 1e-6, $"{touch} at scale {log.Transform.LocalScale.X}");
            // Removed before the next is placed only 80 units further on, so that no log is in
            // another's way.
            log.Object.DestroyImmediate();
        }
    });

    [Fact]
    public void ALogThatFallsOutAtTheBottomCountsForTheSideItLeftOn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = LogsTable.Start(f);
        var log = LogsTable.Place(f, vq_Log.TLogType.good, new Vec2(150, -250));
        // Put on the layer of thrown logs without a swipe, so it drops out of the box with no
        // throw to choose its side; at x = 150 it leaves on the bear's.
        log.Object.Layer = vq_Log.FlyAwayLayer;
        LogsTable.WaitGone(f, log);
        Assert.Equal((1, 10), ((int)rules.bearLogs, Gameplay.Context!.Score));
    });

    [Fact]
    public void AClockLogLeftAloneTurnsOrdinaryAndStillCountsForTheBearWorthNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = LogsTable.Start(f);
        var log = LogsTable.Place(f, vq_Log.TLogType.time, InTheBox);
        Assert.NotNull(log.Object.FindChild("ClockGlow(Clone)"));
        // A clock log keeps its kind for three seconds, 180 frames. The settling frames count
        // towards them, and 5 more go just past the end.
        f.Step((3 * 60) - LogsTable.SettleFrames + 5);
        Assert.Equal(vq_Log.TLogType.good, log.logType);
        Assert.True(log.logObjects[0].ActiveSelf && !log.logObjects[2].ActiveSelf);
        // The glow is looked for one frame after the kind changes, not in the same frame.
        f.Step();
        Assert.Null(log.Object.FindChild("ClockGlow(Clone)"));
        LogsTable.Throw(f, log, right: true);
        // The log now has the good kind, yet pays 0 instead of 10: having been a clock log still
        // decides its worth.
        Assert.Equal((1, 0), ((int)rules.bearLogs, Gameplay.Context!.Score));
        Assert.Equal("+0", SceneObject.Find("ScoreValue(Clone)")!.GetComponent<vq_screenMessage>()!.text);
    });

    [Fact]
    public void APauseHoldsTheLogsWhereTheyAreTheClockLogsTimeAndTheFireAndPlayGoesOnAsItWas() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = LogsTable.Start(f);
        var clock = LogsTable.Place(f, vq_Log.TLogType.time, new Vec2(-150, -250));
        LogsTable.Throw(f, LogsTable.Place(f, vq_Log.TLogType.bad, new Vec2(150, -250)), right: false);
        // Made by hand high above the others and not through LogsTable.Place, so that it is still
        // in the air when the pause comes.
        var falling = LogTemplates.Log.Instantiate(new Vec3(0, 100, 500), 0).GetComponent<vq_Log>()!;
        falling.InitializeLog(vq_Log.TLogType.good, rules.fireObject!.Transform.Position, rules.bearObject!.Transform.Position);
        f.Step(10);
        Gameplay.Pause(true);
        // The position and savedVel are read only after the pause has had two frames to take hold.
        f.Step(2);
        var held = falling.Transform.Position;
        var speed = falling.savedVel;
        // Ten seconds is longer than the clock log's three, and long enough for the fire to sink
        // too, so a timer that ran on in the pause would show.
        f.Step(60 * 10);
        Assert.Equal(held, falling.Transform.Position);
        Assert.Equal((vq_Log.TLogType.time, 2), (clock.logType, rules.fireState));
        Gameplay.Resume();
        f.Step(2);
        Assert.True(falling.Transform.Position.Y < held.Y);
        // Proves that the log was moving when it was stopped; one already at rest would pass the
        // check on its position for nothing.
        Assert.True(speed.Y < -100, "it was falling");
        Assert.Equal((vq_Log.TLogType.time, 2), (clock.logType, rules.fireState));
        // Four seconds of play use up what was left of both timers, so they were held and not
        // cancelled.
        f.Step(60 * 4);
        Assert.Equal((vq_Log.TLogType.good, 1), (clock.logType, rules.fireState));
    });

    [Fact]
    public void PelloSawsAtTheModesPaceHoldsInAPauseAndReactsAtHerOwn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        LogsTable.Start(f, DifficultyMode.Hard);
        var sawing = SceneObject.FindFirst<AnimatorInitializer>()!;
        var player = sawing.GetComponent<CutoutPlayer>()!;
        Assert.Equal(1.3, sawing.TimeScale, 3);
        Assert.Equal(1.3, player.TimeScale, 3);
        Assert.NotNull(SceneObject.Find("saw"));
        PelloNewAnimator.Instance!.PlayFunnyAnim();
        f.Step(2);
        // A reaction plays at 1, not at the 1.3 that Hard gives the sawing.
        Assert.Equal(1, player.TimeScale);
        Gameplay.Pause(true);
        f.Step(2);
        Assert.Equal(0, player.TimeScale);
        // Switched off during the pause, so resuming must not start her again: the player stays at
        // 0 until playback is switched back on.
        sawing.SetAnimationPlayback(false);
        Gameplay.Resume();
        f.Step(120);
        Assert.Equal(0, player.TimeScale);
        sawing.SetAnimationPlayback(true);
        f.Step(2);
        Assert.Equal(1.3, player.TimeScale, 3);
    });

    [Fact]
    public void LeavingTheSceneMidPlayIsSilentAndLeavesTheSessionWithoutItsRules() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // The scene is loaded and played without LogsTable, so the logs found after six seconds
        // are ones the game spawned itself.
        LogsSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        f.Step(60 * 6);
        Assert.NotEmpty(SceneObject.FindAll<vq_Log>());
        // Taken before the load, so that a sound made while the logs are torn down is caught as
        // well.
        var frame = Time.FrameCount;
        Scene.Load("SelectGame");
        f.Step(2);
        Assert.Empty(SceneObject.FindAll<vq_Log>());
        Assert.Null(vq_basicGameRules.inst);
        Assert.DoesNotContain(AudioSystem.Of().Played, p => p.Frame >= frame);
    });

    /// <summary>
    /// The names are those used in the theory rows; "gold" is the one that reaches the last arm.
    /// </summary>
    private static string[] Voices(string list) => list switch
    {
        "praise" => LogSounds.PraiseVoices,
        "wrong" => LogSounds.WrongAnswerVoices,
        "oh no" => LogSounds.OhNoVoices,
        "clock" => ArcadeSounds.BonusJoy,
        _ => LogSounds.GoldVoices,
    };

    private static List<vq_Log.TLogType> Spawned(vq_LogsGameRules rules, int count)
    {
        var kinds = new List<vq_Log.TLogType>();
        for (var i = 0; i < count; i++)
        {
            var log = rules.SpawnLog()!;
            kinds.Add(log.logType);
            // Destroyed at once, so that a long run of spawns does not pile up in the scene.
            log.Object.DestroyImmediate();
        }
        return kinds;
    }

    /// <summary>
    /// Positions count from 1, as "every 25th" does: for good, time, good, the clock logs are at
    /// [2].
    /// </summary>
    private static List<int> At(List<vq_Log.TLogType> kinds, vq_Log.TLogType kind) =>
        [.. kinds.Select((k, i) => (k, i + 1)).Where(p => p.k == kind).Select(p => p.Item2)];

    /// <summary>The size of the wave <see cref="vq_LogsGameRules.gameplay"/> brings with the timer run out and <paramref name="logsOnScene"/> in the box.</summary>
    private static int Wave(vq_LogsGameRules rules, int logsOnScene)
    {
        rules.logsOnScene = logsOnScene;
        // One past the interval, so that a wave is due on this very call.
        rules.actionTimer = rules.timeBetweenSpawnLog + 1;
        var before = SceneObject.FindAll<vq_Log>();
        rules.gameplay();
        // Only logs that were not there before the call are counted, so any already in the scene
        // do not add to the size.
        var made = SceneObject.FindAll<vq_Log>().Except(before).ToList();
        foreach (var log in made)
        {
            // Cleared at once so that waves do not gather; the next call sets logsOnScene afresh,
            // whatever this one left in it.
            log.Object.DestroyImmediate();
        }
        return made.Count;
    }
}
