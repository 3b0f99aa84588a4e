/*
 * Runs short scripts through ScenarioController and checks the order of steps and groups, the
 * timing of hints, the candy reckoning, the choice of a variant and what the last step leaves
 * behind. Each test loads a scene whose objects carry ProbeState, calls Finish on a probe to play
 * the child's part, and steps a frame so that the runner can react. Some tests set the runner's
 * _currentTime directly instead of waiting, and several read the log, so the message texts are
 * part of what is checked. The bodies are static lambdas given to Isolated.Run, with theory values
 * passed as a tuple.
 */
using System.Collections.Generic;
using Kovren;
using Pello.Engine;
using Project;
using Vyr.Objects;
using Vyr.Scenario;
using Xunit;

namespace Vyr.Tests;

/// <summary>The script runner: steps and groups, the hint schedule, the time bar's candies, the variants and the end.</summary>
public sealed class RunnerTests
{
    [Fact]
    public void ARandomizedStepRunsOneRandomItemAtATimeAndThenTheNextStepStarts() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var probes = new Dictionary<string, ProbeState>();
        CareKit.Load(f, s =>
        {
            foreach (var id in new[] { "a", "b", "c", "d" })
            {
                probes[id] = new ProbeState { StateId = "s" };
                s.Add(CareKit.Thing(id, new Vec3(0, 0, 0), probes[id]));
            }
            var randomized = CareKit.StepOf(("a", "s"), ("b", "s"), ("c", "s"));
            // Three items are randomized and a plain step follows, so the test can see both that
            // one item runs at a time and that "d" waits for all three.
            randomized.IsRandomized = true;
            s.Add(new SceneObject("Runner") { Components = { new ScenarioController { Steps = [randomized, CareKit.StepOf(("d", "s"))] } } });
        });
        f.Step();
        var order = new List<string>();
        for (var round = 0; round < 3; round++)
        {
            var running = new List<string>();
            foreach (var id in new[] { "a", "b", "c" })
            {
                // An item finished in an earlier round must not count as running, hence both
                // flags. Exactly one may remain in each round, whichever the runner drew.
                if (probes[id].IsStarted && !probes[id].IsFinished)
                {
                    running.Add(id);
                }
            }
            Assert.Single(running);
            Assert.False(probes["d"].IsStarted);
            order.Add(running[0]);
            probes[running[0]].Finish();
            f.Step();
        }
        // Three different ids in three rounds mean that no item was drawn twice. The order itself
        // is random, so the first log line is compared with the order that was recorded, not with
        // a fixed id.
        Assert.Equal(3, new HashSet<string>(order).Count);
        Assert.True(probes["d"].IsStarted);
        Assert.Equal(3, CareKit.Lines(f, "GENERATE NEW ACTION").Count);
        Assert.Equal("Object " + order[0] + " has finished state s", CareKit.Lines(f, "Object ")[0]);
    });

    [Fact]
    public void AGroupOfThreeThatNeedsTwoDisablesTheThirdWithoutReportOrStars() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var probes = new List<ProbeState>();
        ScenarioController? runner = null;
        CareKit.Load(f, s =>
        {
            // The group is complete when two of its three members are, though all three start
            // together. The basket step behind it gives the script somewhere to go once the group
            // is done.
            var group = new StepItem(isGroup: true) { ActiveElementsCount = 2, Actions = [] };
            foreach (var id in new[] { "ball", "cube", "car" })
            {
                var probe = new ProbeState { StateId = "drag" };
                probes.Add(probe);
                s.Add(CareKit.Thing(id, Vec3.Zero, probe));
                group.Actions.Add(new StepItem { ObjectId = id, ActionId = "drag" });
            }
            var step = new Step { Actions = [group] };
            s.Add(CareKit.Thing("basket", Vec3.Zero, new ProbeState { StateId = "shake" }));
            runner = new ScenarioController { Steps = [step, CareKit.StepOf(("basket", "shake"))] };
            s.Add(new SceneObject("Runner") { Components = { runner } });
        });
        f.Step();
        Assert.All(probes, static p => Assert.True(p.IsStarted));
        probes[0].Finish();
        f.Step();
        // One finished member of the two required leaves the group open; the second one, "car",
        // closes it.
        Assert.False(runner!._currentStep!.Actions[0].IsFinished);
        probes[2].Finish();
        f.Step();
        // Closing the group disables "cube", the member left over. It counts as finished and is
        // switched off, but the log holds just two "Object " lines, for "ball" and "car", so it
        // sent no report of its own.
        Assert.Equal(["Early disable drag"], CareKit.Lines(f, "Early disable"));
        Assert.True(probes[1].IsFinished);
        Assert.False(probes[1].Enabled);
        Assert.Equal(2, CareKit.Lines(f, "Object ").Count);
        Assert.Equal(3, CareKit.Lines(f, "Init group").Count);
    });

    /// <summary>
    /// With a count of 3 the hints use index 1, 2, 0 and then 1 again, starting at one and wrapping
    /// at the count. A count of 0 is raised to 1, which leaves index 0 as the sole choice.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2, 0, 1 })]
    [InlineData(0, new[] { 0, 0, 0 })]
    public void HandHintsOfAStepTakeTurnsFromIndexOneAndAStepCountBelowOneCountsAsOne(int stepsCount, int[] expected) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        ScenarioController? runner = null;
        CareKit.Load(f, s =>
        {
            s.Add(CareKit.Thing("lamp", Vec3.Zero, new ProbeState { StateId = "on" }));
            var step = CareKit.StepOf(("lamp", "on"));
            step.TutorialStepsCount = args.Count;
            // Glow turns are switched off, so the sequence consists of hand hints alone.
            step.IsFlashable = false;
            runner = new ScenarioController { Steps = [step] };
            s.Add(new SceneObject("Runner") { Components = { runner } });
        });
        var used = new List<int>();
        object? last = null;
        // The loop stops as soon as enough hints are collected; 60 * 20 frames, or 20 seconds, is
        // the cap that keeps a missing hint from hanging the test.
        for (var frame = 0; frame < 60 * 20 && used.Count < args.Expected.Length; frame++)
        {
            f.Step();
            if (ScenarioController.CurrentHandScenario is { } hint && !ReferenceEquals(hint, last))
            {
                last = hint;
                // A new hint is recognised by its reference. By the time it can be seen, the
                // runner has already moved _tutIndex on, so the index it used is one less.
                used.Add(runner!._tutIndex - 1);
            }
        }
        Assert.Equal(args.Expected, used);
        Assert.Equal(System.Math.Max(1, args.Count), runner!._currentStep!.TutorialStepsCount);
    }, (Count: stepsCount, Expected: expected));

    [Fact]
    public void AfterAStepChangeTheNextHintComesOnTheNextFrameAndItsHandIndexStartsAgainAtOne() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var lamp = new ProbeState { StateId = "on" };
        ScenarioController? runner = null;
        CareKit.Load(f, s =>
        {
            s.Add(CareKit.Thing("lamp", Vec3.Zero, lamp));
            s.Add(CareKit.Thing("sofa", Vec3.Zero, new ProbeState { StateId = "sit" }));
            var first = CareKit.StepOf(("lamp", "on"));
            var second = CareKit.StepOf(("sofa", "sit"));
            foreach (var step in new[] { first, second })
            {
                step.TutorialStepsCount = 3;
                step.IsFlashable = false;
            }
            runner = new ScenarioController { Steps = [first, second] };
            s.Add(new SceneObject("Runner") { Components = { runner } });
        });
        f.Step();
        var firstHint = ScenarioController.CurrentHandScenario!;
        CareKit.StepUntil(f, () => !ReferenceEquals(firstHint, ScenarioController.CurrentHandScenario));
        // Two hints have been given, with index 1 and then 2, so the counter now stands at 3.
        Assert.Equal(3, runner!._tutIndex);
        var secondHint = ScenarioController.CurrentHandScenario!;
        // The running hint is stopped before the state finishes, so the time measured below is
        // that of the step change and not of a hint still playing out.
        ScenarioController.StopTutorial();
        lamp.Finish();
        var frames = CareKit.StepUntil(f, () => !ReferenceEquals(secondHint, ScenarioController.CurrentHandScenario), 3);
        // The new step's hint arrives within two frames, with no idle period of three seconds in
        // between. A counter of 2 means index 1 was used; had the count gone on from 3, it would
        // have wrapped to index 0 and left 1.
        Assert.InRange(frames, 1, 2);
        Assert.Equal(2, runner._tutIndex);
        Assert.Equal("sofa", runner._currentStep!.Actions[0].ObjectId);
    });

    /// <summary>
    /// The rows sit on both sides of each change, and the changes imply a default limit of 180
    /// seconds. At 60 the time left is 120 / 180 = 2/3, which already earns 2, so a border includes
    /// its own value; at 59 it is 121 / 180, just above, and still earns 3. At 180 nothing is left
    /// and the result is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(59, 3)]
    [InlineData(60, 2)]
    [InlineData(119, 2)]
    [InlineData(120, 1)]
    [InlineData(179, 1)]
    [InlineData(180, 0)]
    [InlineData(200, 0)]
    public void TheCandyMultiplierFollowsTheBordersOfTheTimeLeftAndIsZeroOnceItIsUp(int elapsed, int multiplier) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        var runner = new ScenarioController
        {
            timeBarConfigs = [new() { timeBorder = 1, multiplier = 3 }, new() { timeBorder = 1 / 3f, multiplier = 1 }, new() { timeBorder = 2 / 3f, multiplier = 2 }],
        };
        CareKit.Load(f, s =>
        {
            s.Add(CareKit.Thing("lamp", Vec3.Zero, new ProbeState { StateId = "on" }));
            runner.Steps = [CareKit.StepOf(("lamp", "on"))];
            s.Add(new SceneObject("Runner") { Components = { runner } });
        });
        f.Step();
        // The clock is set after the step and read without another one, so the row's value is
        // exact, as the borders at 60, 120 and 180 require.
        runner._currentTime = args.Elapsed;
        Assert.Equal(args.Multiplier, runner.GetCandyMultiplier());
    }, (Elapsed: elapsed, Multiplier: multiplier));

    [Fact]
    public void TheTimeBarsLabelCountsTheCandiesOfTheTimeLeftAndReadsZeroOnceItIsUp() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var bar = new TimeBarController { progressBarImage = new Pello.Engine.Ui.Image(), candyLabel = new Pello.Engine.Ui.Text() };
        ScenarioController? runner = null;
        CareKit.Load(f, s =>
        {
            s.Add(CareKit.Thing("lamp", Vec3.Zero, new ProbeState { StateId = "on" }));
            runner = CareKit.Runner(s, ("lamp", "on"));
            runner.timeAmount = 10;
            runner.candyMinCount = 4;
            runner.timeBarConfigs = [new() { timeBorder = 1, multiplier = 3 }, new() { timeBorder = 0.5f, multiplier = 1 }];
            s.Add(new SceneObject("Bar") { Components = { bar } });
        });
        f.Step(2);
        // The label is the minimum count times the multiplier: 4 * 3 = 12 while nearly all the
        // time is left.
        Assert.Equal("12", bar.candyLabel.Content);
        Assert.Equal("Active multiplier is 3", CareKit.Lines(f, "Active multiplier is ")[^1]);
        // Leaves about 4 of 10 seconds, a share of 0.4 that falls under the border of 0.5, so the
        // label reads 4 * 1 = 4. At 10 the time is up, and both label and bar drop to 0.
        runner!._currentTime = 6;
        f.Step();
        Assert.Equal("4", bar.candyLabel.Content);
        runner._currentTime = 10;
        f.Step();
        Assert.Equal("0", bar.candyLabel.Content);
        Assert.Equal(0, bar.progressBarImage.FillAmount);
    });

    [Fact]
    public void AnInactiveStepHidesItsObjectsTheBroomsDustInsteadOfTheBroomAndLogsAnUnknownId() => Isolated.Run(static () =>
    {
        // One step names an id that no object has, so the fixture is told to expect an error in
        // the log.
        using var f = new EngineFixture { ErrorsExpected = true };
        var things = new Dictionary<string, SceneObject>();
        CareKit.Load(f, s =>
        {
            foreach (var id in new[] { "sofa", "broom", "dust", "lamp" })
            {
                things[id] = s.Add(CareKit.Thing(id, Vec3.Zero, new ProbeState { StateId = "s" }));
            }
            // The inactive step names "sofa", "broom" and the missing "ghost", but not "dust". The
            // runner hides the sofa, hides the dust in the broom's place, logs the ghost and goes
            // on to the lamp's step in the same frame.
            var later = CareKit.StepOf(("sofa", "s"), ("broom", "s"), ("ghost", "s"));
            later.IsActive = false;
            s.Add(new SceneObject("Runner") { Components = { new ScenarioController { Steps = [later, CareKit.StepOf(("lamp", "s"))] } } });
        });
        f.Step();
        Assert.False(things["sofa"].ActiveSelf);
        Assert.False(things["dust"].ActiveSelf);
        Assert.True(things["broom"].ActiveSelf);
        Assert.True(things["lamp"].GetComponent<ProbeState>()!.IsStarted);
        // Exactly one error may appear, so the unknown id is reported once and hiding the other
        // objects adds none.
        var error = Assert.Single(f.Logged, static e => e.Level >= LogLevel.Error);
        Assert.Equal("Dont find ObjectID - ghost", error.Message);
        Assert.Equal(LogLevel.Error, error.Level);
    });

    [Fact]
    public void TheRunnerLogsAPauseAndAResumeAndItsClockRunsOnThroughThePause() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        ScenarioController? runner = null;
        CareKit.Load(f, s =>
        {
            s.Add(CareKit.Thing("lamp", Vec3.Zero, new ProbeState { StateId = "on" }));
            runner = CareKit.Runner(s, ("lamp", "on"));
        });
        f.Step(2);
        Gameplay.Pause(true);
        f.Step(2);
        // The clock is read two frames into the pause, so the second measured next lies wholly
        // within it: 60 frames add about 1 to _currentTime.
        var paused = runner!._currentTime;
        f.Step(60);
        Assert.InRange(runner._currentTime - paused, 0.99, 1.01);
        Gameplay.Resume();
        f.Step(2);
        // Several frames pass on each side, yet each message appears once, so the runner logs the
        // change and not the condition.
        Assert.Equal(["PAUSE", "RESUME"], f.Logged.FindAll(static e => e.Message is "PAUSE" or "RESUME").ConvertAll(static e => e.Message));
        Assert.All(f.Logged.FindAll(static e => e.Message is "PAUSE" or "RESUME"), static e => Assert.Equal(LogLevel.Info, e.Level));
    });

    /// <summary>
    /// Three variants are shown in order, and after that the last few take turns: with 2 recurring,
    /// 0, 1, 2 is followed by 1, 2, 1. A stored count of 9 starts at the last variant and -4 starts
    /// at the first. Asking for 5 recurring out of 3 makes all three repeat, so a stored 3 begins
    /// again at 0.
    /// </summary>
    [Theory]
    [InlineData(1, null, new[] { 0, 1, 2, 2, 2 })]
    [InlineData(2, null, new[] { 0, 1, 2, 1, 2, 1 })]
    [InlineData(2, 9, new[] { 2, 1, 2 })]
    [InlineData(1, -4, new[] { 0, 1, 2 })]
    [InlineData(5, 3, new[] { 0, 1, 2, 0 })]
    public void VariantsShowInOrderThenTheLastFewRepeatInTurn(int recurring, int? stored, int[] expected) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        CareKit.Start(f);
        if (args.Stored is int count)
        {
            // The count is kept under the scene's name plus a suffix, so this key has to match the
            // m_SceneName given below and must be written before the first load.
            StoredSettings.SetInt("fireplace_toys" + ScenariosController.CountSuffix, count);
        }
        var shown = new List<int>();
        var roots = new SceneObject[3];
        Scene.Register("fireplace_toys", s =>
        {
            for (var i = 0; i < roots.Length; i++)
            {
                roots[i] = new SceneObject("Variant " + i);
                // Every variant starts inactive, so the active one found after a load is the one
                // the controller switched on.
                roots[i].SetActive(false);
                s.Add(roots[i]);
            }
            s.Add(new SceneObject("Variants") { Components = { new ScenariosController { m_ScenariosList = roots, m_NumberOfRecurringRecentGames = args.Recurring, m_SceneName = "fireplace_toys" } } });
        });
        foreach (var _ in args.Expected)
        {
            // Each load runs the registered builder again and refills the shared roots array, so
            // the index read next belongs to the new scene. What carries over between loads is the
            // stored count.
            Scene.Load("fireplace_toys");
            shown.Add(System.Array.FindIndex(roots, static r => r.ActiveSelf));
        }
        Assert.Equal(args.Expected, shown);
    }, (Recurring: recurring, Stored: stored, Expected: expected));

    [Fact]
    public void AStateStartedBeforeTheFirstFrameIsPreparedFirstAndOnlyOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var probe = new ProbeState { StateId = "s" };
        var marker = new SceneObject("Shelf mark") { Components = { new Gestures.TapGhostController() } };
        // The ghost is wired up before the scene exists, so the state already has its target when
        // the runner starts it.
        var box = new Gestures.TwoStatesTapStateController { StateId = "open", TapGhost = marker.GetComponent<Gestures.TapGhostController>()! };
        CareKit.Load(f, s =>
        {
            s.Add(marker);
            var idle = new SceneObject("Idle") { Components = { new SpriteRenderer { Sprite = CareKit.Picture() }, new InnerItemController() } };
            box.idleStateController = idle.GetComponent<InnerItemController>()!;
            var thing = CareKit.Thing("box", Vec3.Zero, box, probe);
            thing.Add(idle);
            s.Add(thing);
            // Both states belong to one object and start in the same step, so preparing one must
            // not disturb the other.
            var step = new Step { Actions = [new StepItem { ObjectId = "box", ActionId = "open" }, new StepItem { ObjectId = "box", ActionId = "s" }] };
            s.Add(new SceneObject("Runner") { Components = { new ScenarioController { Steps = [step] } } });
        });
        f.Step(10);
        // After ten frames the marker is still shown and the probe is enabled, while Awakened
        // stands at 1: the first ordinary frame did not repeat the preparation already done for
        // the start.
        Assert.True(marker.ActiveSelf);
        Assert.Equal(1, probe.Awakened);
        Assert.True(probe.Enabled);
    });

    /// <summary>
    /// The rows separate two results. The star depends on the scene's name, and "other_scene" earns
    /// none; the score depends on the follow-up, with 1000 when the name is empty and 0 when the
    /// run continues in "SelectGame".
    /// </summary>
    [Theory]
    [InlineData("fireplace_toys", "", 1, 1000)]
    [InlineData("fireplace_common", "SelectGame", 1, 0)]
    [InlineData("other_scene", "", 0, 1000)]
    public void TheLastStepWritesTheScenesStarAndEndsTheSessionWithFullScoreUnlessAFollowUpSceneIsNamed(string scene, string next, int star, int score) =>
        Isolated.Run(static (args) =>
        {
            using var f = new EngineFixture();
            var probe = new ProbeState { StateId = "on" };
            CareKit.Load(f, s =>
            {
                s.Add(CareKit.Thing("lamp", Vec3.Zero, probe));
                s.Add(new SceneObject("Runner") { Components = { new ScenarioController { Steps = [CareKit.StepOf(("lamp", "on"))], NextLevelName = args.Next } } });
            }, args.Scene);
            f.Step();
            probe.Finish();
            f.Step();
            Assert.True(ScenarioController.Instance().IsFinished);
            // The stars are read through a new SavesController, so they come from what was saved.
            // A game without levels counts as 0, and otherwise its first level is taken.
            var stars = new SavesController().Get_Saves().games.ConvertAll(static g => (g.id, g.levels.Count > 0 ? g.levels[0].stars : 0));
            // For "other_scene" the entry of "fireplace_toys" is looked up instead, to see that it
            // gained nothing. When no entry matches, Find returns the default tuple, whose star is
            // 0.
            Assert.Equal(args.Star, stars.Find(g => g.id == args.Scene || (args.Scene == "other_scene" && g.id == "fireplace_toys")).Item2);
            Assert.Equal(args.Score, Gameplay.Context!.Score);
            // With an empty name no scene may be requested, so the expected value is null;
            // otherwise the pending request has to carry the given name.
            Assert.Equal(args.Next.Length > 0 ? args.Next : null, StageSceneLoader.Instance.CurrentRequest?.SceneName);
        }, (Scene: scene, Next: next, Star: star, Score: score));
}
