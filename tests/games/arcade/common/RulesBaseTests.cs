/*
 * Pins down what vq_basicGameRules does for every arcade game: holding the tutorial until a touch,
 * running the clock, applying score and time changes with their popups, and storing the best score
 * at the end. Each test runs inside Isolated.Run, because the rules, the session and the stored
 * settings are reached through statics. ArcadeStage.Load builds the scene with CountingRules,
 * whose counters show which hooks ran, and ArcadeStage.Play then touches the screen until the
 * session plays. Tests that skip Play exercise the rules before the first touch. The lambdas are
 * static and capture nothing, so a theory row's values are passed in as an extra argument.
 */
using System.Linq;
using Pello.Engine;
using Project;
using Project.Events;
using Xunit;

namespace Zarn.Rook.Tests;

public sealed class RulesBaseTests
{
    [Fact]
    public void TheTutorialHoldsUntilATouchAndAFingerAlreadyDownStartsTheSessionInTheFirstFrame() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // The finger goes down before the scene exists and is not lifted, so the rules have to
        // react to a held touch and not only to a new press.
        f.Press(new Vec2(5, 5));
        var rules = ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        Assert.Same(rules, vq_basicGameRules.inst);
        Assert.Equal(TestContext.GameName, Gameplay.Context!.Game.id);
        // One frame is enough to hide the tutorial and create the gameplay object; play itself
        // begins within the next two.
        f.Step();
        Assert.False(rules.tutorialObject!.ActiveSelf);
        Assert.NotNull(SceneObject.Find(Gameplay.ObjectName));
        f.Step(2);
        Assert.True(Gameplay.IsPlaying);
        Assert.False(Gameplay.Context.Time.Stopped);
        Assert.Equal(1, rules.Initialized);
    });

    [Fact]
    public void WithoutATouchTheTutorialStaysAndNothingPlays() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        f.Step(30);
        // The stage builds the tutorial inactive, so finding it active proves that the rules
        // switched it on.
        Assert.True(rules.tutorialObject!.ActiveSelf);
        Assert.False(Gameplay.IsPlaying);
        Assert.Equal(0, rules.Frames);
    });

    [Fact]
    public void AStoppedClockRunsAgainOnceThereIsAScoreAndTimeLeft() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        ArcadeStage.Play(f);
        var clock = Gameplay.Context!.Time;
        clock.Stop();
        // With the score still 0 the stopped clock must stay stopped; the single point added next
        // is what lets the rules start it again.
        f.Step(5);
        Assert.True(clock.Stopped);
        Gameplay.Context.AddScore(1);
        f.Step();
        Assert.False(clock.Stopped);
        Assert.True(rules.gameTimer > 0);
        Assert.True(rules.Frames > 0);
    });

    /// <summary>
    /// A change of zero is not skipped: it still makes a popup, which reads "+0".
    /// </summary>
    [Theory]
    [InlineData(0, "+0")]
    [InlineData(25, "+25")]
    public void AScoreChangeAddsToTheSessionAndSendsItsPopupToTheScore(int points, string shown) => Isolated.Run(static change =>
    {
        using var f = new EngineFixture();
        var rules = ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        rules.applyScoreChange(change.points, new Vec3(100, -100, 0));
        var popup = SceneObject.Find("ScoreValue(Clone)")!;
        Assert.Equal((change.points, change.shown), (Gameplay.Context!.Score, popup.GetComponent<vq_screenMessage>()!.text));
        // 70 frames are enough for the whole flight, from (100, -100) to the score's place at (0,
        // 350), and the popup must still exist then.
        f.Step(70);
        Assert.Equal(new Vec2(0, 350), popup.Transform.Position.XY);
    }, (points, shown));

    [Fact]
    public void ScoresInQuickSuccessionPopUpALineApartAndStayApartWhileTheyAreRead() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        ArcadeStage.Play(f);
        rules.applyScoreChange(1, new Vec3(0, 0, 0));
        // The first popup has already risen for three frames when the others appear, so their
        // places must be chosen against where it is now, not where it started.
        f.Step(3);
        rules.applyScoreChange(20, new Vec3(40, 0, 0));
        rules.applyScoreChange(5, new Vec3(-500, 0, 0));
        var popups = SceneObject.FindAll<vq_screenMessage>().Select(static m => m.Object).Where(static o => o.Name == "ScoreValue(Clone)").ToList();
        Assert.Equal(3, popups.Count);
        // One far enough across keeps its place.
        Assert.Equal(0, popups.Single(static p => p.Transform.Position.X < -400).Transform.Position.Y, 6);
        // The popups are told apart by their X: the first flies straight up from 0, and the second
        // has not been stepped yet, so it is still at exactly 40.
        var (one, twenty) = (popups.Single(static p => p.Transform.Position.X == 0), popups.Single(static p => p.Transform.Position.X == 40));
        // They part by more than the type's height (54) for the first half of the flight, while they are read; then
        // both speed up into the score pill, under which they fade.
        for (var frame = 0; frame < 30; frame++)
        {
            Assert.True(one.Transform.Position.Y - twenty.Transform.Position.Y > 54, $"frame {frame}: {one.Transform.Position} and {twenty.Transform.Position}");
            f.Step();
        }
    });

    [Fact]
    public void ScoresOnAPopupOffTheWholeUnitsFindAPlaceBelowIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        ArcadeStage.Play(f);
        // A line below -2.35 is not exactly a line away from it in doubles: the place must still be found, and once.
        for (var i = 0; i < 3; i++)
        {
            rules.applyScoreChange(1, new Vec3(0, -2.35, 0));
        }
        // No frame is stepped after the three changes, so these are starting places. Sorted from
        // lowest to highest, neighbours must be more than 60 apart, which also rules out two
        // popups sharing a place.
        var heights = SceneObject.FindAll<vq_screenMessage>().Where(static m => m.Object.Name == "ScoreValue(Clone)").Select(static m => m.Object.Transform.Position.Y).Order().ToList();
        Assert.Equal(3, heights.Count);
        Assert.True(heights[1] - heights[0] > 60 && heights[2] - heights[1] > 60, string.Join(", ", heights));
    });

    [Theory]
    [InlineData(-300)]
    [InlineData(0)]
    [InlineData(150)]
    public void AScorePopupFliesWholeIntoTheHudsScorePill(double startY) => Isolated.Run(static startY =>
    {
        // The HUD's score pill hangs 12 px below the top of the screen and is 104 px tall: its lower edge is at
        // world height 384 - 116 at the arcade camera, and it is drawn over the world; the popup's type is 54 px
        // tall at its authored scale.
        const double PillBottom = 268, HalfTypeHeight = 27;
        using var f = new EngineFixture();
        var rules = ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        ArcadeStage.Play(f);
        // The three start heights give flights of different lengths, all beginning below the pill.
        rules.applyScoreChange(3, new Vec3(-200, startY, 0));
        var popup = SceneObject.Find("ScoreValue(Clone)")!;
        var text = popup.GetComponentInChildren<Pello.Engine.Ui.TextRenderer>()!;
        var under = false;
        for (var frame = 0; frame < 120 && popup.IsAlive(); frame++)
        {
            f.Step();
            // The lower edge of the type follows the popup's scale. At scale 1 a popup at height
            // 300 ends at 273 and may fade, while one at 290 ends at 263 and must still be fully
            // opaque.
            var bottom = popup.Transform.Position.Y - (HalfTypeHeight * popup.Transform.LocalScale.Y);
            under |= bottom >= PillBottom;
            Assert.True(bottom >= PillBottom || text.Color.A == 1, $"frame {frame}: seen below the pill at {bottom:0} with alpha {text.Color.A:0.00}");
        }
        // Without this check a popup that stayed below the pill, opaque to its end, would pass the
        // loop.
        Assert.True(under, "the popup went in under the pill");
    }, startY);

    /// <summary>
    /// The limit moves by the exact amount, but the label depends only on the sign: above zero
    /// gives the +5 popup, and zero or less gives the -5 one. A change of -3 therefore takes 3
    /// seconds and shows -5.
    /// </summary>
    [Theory]
    [InlineData(5f, "TimerValue+5(Clone)")]
    [InlineData(0f, "TimerValue-5(Clone)")]
    [InlineData(-3f, "TimerValue-5(Clone)")]
    public void ATimeChangeMovesTheLimitRunsTheClockAndShowsAFixedLabel(float seconds, string label) => Isolated.Run(static change =>
    {
        using var f = new EngineFixture();
        var rules = ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        var clock = Gameplay.Context!.Time;
        rules.applyTimeChange(change.seconds, Vec3.Zero);
        Assert.Equal((TestContext.TimeLimit + change.seconds, false), (clock.TimerValue, clock.Stopped));
        Assert.NotNull(SceneObject.Find(change.label));
    }, (seconds, label));

    [Fact]
    public void ARulesObjectWhoseSessionWasReplacedForARestartChangesNeitherScoreNorTime() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        ArcadeStage.Play(f);
        // The pause dialog's restart makes a new session, then loads the scene again: the old one lives on a while.
        Gameplay.Init(new TestContext());
        // The changes go through the old rules object, so the new session must keep a score of 0
        // and its full time limit, and no score popup may appear.
        var fresh = Gameplay.Context!;
        rules.applyScoreChange(10, Vec3.Zero);
        rules.applyTimeChange(5, Vec3.Zero);
        Assert.Equal((0, TestContext.TimeLimit), (fresh.Score, fresh.Time.TimerValue));
        Assert.Null(SceneObject.Find("ScoreValue(Clone)"));
    });

    [Fact]
    public void ASecondRulesObjectLeavesTheSceneToTheFirstAndLeavingUnregisters() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var first = ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        // Counted after the first rules object has registered, so the checks compare differences
        // and do not depend on how many other listeners there are.
        var listeners = Notification<GameEvent>.ListenerCount;
        var second = Scene.Active.Add(new SceneObject("Rules 2") { Components = { new ArcadeStage.CountingRules() } });
        Assert.Same(first, vq_basicGameRules.inst);
        // The second object does not replace inst, yet it listens as soon as it is added; once
        // destroyed, it must take its listener away with it.
        Assert.Equal(listeners + 1, Notification<GameEvent>.ListenerCount);
        second.Destroy();
        f.Step();
        Assert.Equal(listeners, Notification<GameEvent>.ListenerCount);
    });

    /// <summary>
    /// With 40 stored, a score of 41 replaces it, while 10 leaves it alone and an equal 40 ends at
    /// the same value.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 40)]
    [InlineData(40, 41, 41)]
    [InlineData(40, 10, 40)]
    public void TheBestScoreIsStoredOnlyWhenBeaten(int stored, int scored, int kept) => Isolated.Run(static round =>
    {
        using var f = new EngineFixture();
        // Stored before the scene loads, so the rules find it whenever they read it.
        StoredSettings.SetInt("bestScore", round.stored);
        var rules = ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        ArcadeStage.Play(f);
        Gameplay.Context!.AddScore(round.scored);
        Gameplay.Finish();
        f.Step();
        // Finishing must also call finalize exactly once, within one frame.
        Assert.Equal((round.kept, 1), (StoredSettings.GetInt("bestScore"), rules.Finalized));
    }, (stored, scored, kept));

    [Fact]
    public void TheSceneWidgetsShowTheClockTheScoreAndTheBest() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        StoredSettings.SetInt("bestScore", 77);
        ArcadeStage.Load<ArcadeStage.CountingRules>(f);
        var texts = new[] { new Pello.Engine.Ui.TextRenderer(), new Pello.Engine.Ui.TextRenderer(), new Pello.Engine.Ui.TextRenderer() };
        // The timer and the score find their text in a child object, while the best score writes
        // to a text on its own object.
        Scene.Active.Add(new SceneObject("Timer") { Components = { new vq_GameTimer() }, Children = { new SceneObject("T") { Components = { texts[0] } } } });
        Scene.Active.Add(new SceneObject("Score") { Components = { new vq_Score() }, Children = { new SceneObject("T") { Components = { texts[1] } } } });
        Scene.Active.Add(new SceneObject("Best") { Components = { new vq_BestScore { prefix = "Best " }, texts[2] } });
        f.Step();
        // Before the first touch the timer is blank rather than showing the full limit, while the
        // score and the stored best already show.
        Assert.Equal(["", "0", "Best 77"], texts.Select(t => t.Content));
        ArcadeStage.Play(f);
        Gameplay.Context!.AddScore(12);
        f.Step();
        // The best score still reads 77 during the round, as 12 does not beat it.
        Assert.Equal(["89", "12", "Best 77"], texts.Select(t => t.Content));
    });
}
