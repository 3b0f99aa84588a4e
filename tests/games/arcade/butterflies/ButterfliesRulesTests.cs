/*
 * Checks the rules of the butterflies game against the live scene, each test in its own isolated
 * run with a new fixture. Two tests call SpawnSquad directly to examine many squads quickly; most
 * others start play, wait for the answer window and tap flowers at their screen points. Settings
 * and the spawn count are put in place before play starts, because they shape the first squad.
 * Sounds are judged from a frame number noted beforehand, so earlier ones don't count.
 */
using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

public sealed class ButterfliesRulesTests
{
    /// <summary>
    /// The numbers travel as a tuple argument because the static lambda cannot capture the method's
    /// parameters.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    [InlineData(4, 9)]
    public void TheFlowersShowThreeDifferentNumbersUpToTheLargestOneOfThemTheSquadsSize(int from, int to) => Isolated.Run(static range =>
    {
        using var f = new EngineFixture();
        var rules = ButterfliesSession.Load(f, DifficultyMode.Normal);
        rules._gameSettings = new ButterfliesGameParameters { tutorialNumberFrom = range.from, tutorialNumberTo = range.to };
        var sizes = new HashSet<int>();
        // Sizes vary from squad to squad, so many are drawn to let each one in the range turn up:
        // for 4 to 9, all six must appear.
        for (var squad = 0; squad < 60; squad++)
        {
            rules.SpawnSquad();
            var shown = rules.flowerText.Select(o => o.GetComponent<vq_flowers_flower>()!.value).ToArray();
            Assert.Equal(3, shown.Distinct().Count());
            // The lower bound is 1, not the range's start, since the two other flowers may show
            // numbers smaller than any squad size.
            Assert.All(shown, n => Assert.InRange(n, 1, range.to));
            Assert.Contains(rules.SquadSize, shown);
            sizes.Add(rules.SquadSize);
        }
        // Range takes a count, not an end: 3 to 5 gives Range(3, 3), which is 3, 4, 5.
        Assert.Equal(Enumerable.Range(range.from, range.to - range.from + 1), sizes.Order());
    }, (from, to));

    [Fact]
    public void TheFifthSquadOfEverySevenCarriesAClockButterflyAndTheSeventhAGoldOne() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = ButterfliesSession.Load(f, DifficultyMode.Normal);
        var clocks = new List<int>();
        var golds = new List<int>();
        for (var squad = 1; squad <= 21; squad++)
        {
            rules.SpawnSquad();
            f.Step();
            var kinds = rules.butterSquad.Select(b => b.GetComponent<vq_butterfly>()!.butType).ToList();
            Assert.True(kinds.Count(k => k != vq_butterfly.TButterfly.ordinary) <= 1);
            if (kinds.Contains(vq_butterfly.TButterfly.time))
            {
                clocks.Add(squad);
                Assert.NotNull(rules.butterSquad.Single(b => b.GetComponent<vq_butterfly>()!.butType == vq_butterfly.TButterfly.time).FindChild("ClockGlow(Clone)"));
            }
            if (kinds.Contains(vq_butterfly.TButterfly.gold))
            {
                golds.Add(squad);
            }
        }
        // Three full rounds of seven show that the pattern repeats: 5, 5 + 7 and 5 + 14, with the
        // gold squads at the multiples of seven.
        Assert.Equal([5, 12, 19], clocks);
        Assert.Equal([7, 14, 21], golds);
    });

    [Fact]
    public void ARightAnswerCollectsEveryButterflyPointsAndTheClocksSecondsAndTheSquadRises() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = ButterfliesSession.Load(f, DifficultyMode.Normal);
        // Equal bounds fix the squad at four butterflies, and the spawn count below makes it a
        // clock squad: three ordinary ones at 10 points give 30, and the clock gives 5 seconds.
        rules._gameSettings = new ButterfliesGameParameters { showTime = 6, tutorialNumberFrom = 4, tutorialNumberTo = 4 };
        rules.spawnedFlies = 4;
        ArcadeSession.StartPlaying(f);
        ButterfliesSession.AwaitAnswerWindow(f, rules);
        f.Step(30);
        var clock = Gameplay.Context!.Time;
        var left = clock.TimerValue;
        var frame = Time.FrameCount;
        // Found before the tap and kept, so that the same flower can be checked again after its
        // numbers may have changed.
        var flower = Flower(ButterfliesSession.FlowerShowing(4));
        f.Tap(ButterfliesSession.FlowerShowing(4));
        Assert.True(rules.guessed);
        Assert.True(rules.timer <= 0);
        Assert.Equal(30, Gameplay.Context.Score);
        // The clock keeps running while the tap is played, so up to a tenth of a second may be
        // missing from the five gained.
        Assert.InRange(clock.TimerValue, left + 5 - 0.1f, left + 5);
        Assert.True(ArcadeSession.Played(ButterflySoundIds.Right, frame));
        Assert.True(ArcadeSession.Played(ButterflySoundIds.Knock, frame));
        Assert.NotNull(SceneObject.Find("TimerValue+5(Clone)"));
        Assert.Equal(3, SceneObject.FindAll<vq_screenMessage>().Count(m => m.text == "+10"));
        Assert.True(flower.goodFlower!.Object.ActiveSelf);
        Assert.InRange(flower.Transform.LocalScale.X, 1.15, 1.2);
        f.Step(2);
        // Two frames on, the animator may still be blending into the state, so a pending next
        // state counts too.
        Assert.True(rules.squad!.IsInState(SquadAnimations.Collect) || rules.squad.NextState?.Name == SquadAnimations.Collect);
        f.Step(70);
        Assert.Equal(1, flower.Transform.LocalScale.X, 3);
        // Reaching the next window with the score still at 30 shows that the collected squad is
        // not counted twice.
        ButterfliesSession.AwaitAnswerWindow(f, rules);
        Assert.Equal(30, Gameplay.Context.Score);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWrongNumberOrTheRightOneAfterTheTimeIsUpCountsAsWrongAndSendsTheSquadOff(bool late) => Isolated.Run(static late =>
    {
        using var f = new EngineFixture();
        var rules = ButterfliesSession.Load(f, DifficultyMode.Normal);
        rules._gameSettings = new ButterfliesGameParameters { showTime = 4, tutorialNumberFrom = 3, tutorialNumberTo = 5 };
        ArcadeSession.StartPlaying(f);
        ButterfliesSession.AwaitAnswerWindow(f, rules);
        if (late)
        {
            // The limit of 300 frames outlasts the 4 seconds of showTime, which is 240 frames at
            // 60 a second.
            f.StepUntil(() => rules.squad!.NextState?.Name == SquadAnimations.FlyOff || rules.squad.IsInState(SquadAnimations.FlyOff), 60 * 5);
        }
        // The late case taps the correct number, so only the lateness can make it wrong; the other
        // case taps a different number in time.
        var at = ButterfliesSession.FlowerShowing(rules.SquadSize, other: !late);
        var frame = Time.FrameCount;
        f.Tap(at);
        Assert.True(Flower(at).badFlower!.Object.ActiveSelf);
        Assert.True(ArcadeSession.Played(ButterflySoundIds.Wrong, frame));
        Assert.False(ArcadeSession.Played(ButterflySoundIds.Right, frame));
        f.StepUntil(() => rules.squad!.IsInState(SquadAnimations.FlyOff), 30);
        f.StepUntil(() => rules.squad!.HasTag(vq_butterfliesGameRules.ResetTag) || rules.butterSquad.Count == 0, 60 * 3);
        Assert.Equal(0, Gameplay.Context!.Score);
    }, late);

    [Fact]
    public void ATapBeforeTheSquadHasComeInDoesNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = ButterfliesSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        f.StepUntil(() => rules.butterSquad.Count > 0, 30);
        // A recognisable idle time: if the early tap counted as an action, it would fall below 3.
        IdleCounter.Instance!.currentIdleTime = 3;
        var frame = Time.FrameCount;
        f.Tap(ButterfliesSession.FlowerShowing(rules.SquadSize));
        Assert.False(rules.guessed);
        Assert.False(ArcadeSession.Played(ButterflySoundIds.Right, frame));
        Assert.True(IdleCounter.Instance.currentIdleTime >= 3);
        // The squad must still become answerable, so the early tap has not used it up.
        ButterfliesSession.AwaitAnswerWindow(f, rules);
    });

    [Theory]
    [InlineData(4, 2)]
    [InlineData(3, 1)]
    public void UnansweredSquadsSoundTheirTimeOutOnlyWhileTheAnswerTimeIsLongerThanThreeSeconds(float showTime, int knocks) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var rules = ButterfliesSession.Load(f, DifficultyMode.Normal);
        rules._gameSettings = new ButterfliesGameParameters { showTime = c.showTime, tutorialNumberFrom = 2, tutorialNumberTo = 3 };
        // The first squad is thus the fifth, whose clock goes unanswered and sounds BonusLost
        // once; the next is an ordinary one.
        rules.spawnedFlies = 4;
        ArcadeSession.StartPlaying(f);
        ButterfliesSession.AwaitAnswerWindow(f, rules);
        var frame = Time.FrameCount;
        f.StepUntil(() => rules.squad!.IsInState(SquadAnimations.FlyOff), 60 * 5);
        Assert.Equal(1, Count(ButterflySoundIds.BonusLost, frame));
        // Waiting for the next window keeps the following wait from ending at once on the first
        // squad's departure.
        ButterfliesSession.AwaitAnswerWindow(f, rules);
        f.StepUntil(() => rules.squad!.IsInState(SquadAnimations.FlyOff), 60 * 5);
        // Counted over both squads: two knocks at 4 seconds, one at 3.
        Assert.Equal(c.knocks, Count(ButterflySoundIds.Knock, frame));
        Assert.Equal(0, Gameplay.Context!.Score);
    }, (showTime, knocks));

    [Fact]
    public void APauseHoldsTheSquadItsWingsAndItsTimeAndHidesTheNumbers() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = ButterfliesSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        ButterfliesSession.AwaitAnswerWindow(f, rules);
        f.Step(40);
        Assert.All(rules.butterSquad, b => Assert.Equal(0.5, b.GetComponentInChildren<Animator>()!.Speed));
        // The text objects are gathered while they show, so that the same ones can be checked
        // hidden and then shown again.
        var numbers = SceneObject.FindAll<vq_flowers_flower>().Select(n => n.text!.Object).ToArray();
        Assert.All(numbers, n => Assert.True(n.ActiveSelf));
        Gameplay.Pause(true);
        // Two frames let the pause take hold before the positions are noted for comparison.
        f.Step(2);
        var places = rules.butterSquad.Select(b => b.Transform.Position).ToArray();
        var (timer, rotor, squadAt) = (rules.timer, rules.rotor, rules.squad!.Transform.Position);
        f.Step(90);
        Assert.Equal(places, rules.butterSquad.Select(b => b.Transform.Position));
        Assert.Equal((timer, rotor, squadAt), (rules.timer, rules.rotor, rules.squad.Transform.Position));
        Assert.All(rules.butterSquad, b => Assert.Equal(0, b.GetComponentInChildren<Animator>()!.Speed));
        Assert.All(numbers, n => Assert.False(n.ActiveSelf));
        Gameplay.Resume();
        f.Step(3);
        // The timer counts down, so a smaller value proves that it runs again.
        Assert.True(rules.timer < timer);
        Assert.All(numbers, n => Assert.True(n.ActiveSelf));
    });

    [Fact]
    public void LeavingTheSceneMidPlayIsSilentAndLeavesNoButterfly() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = ButterfliesSession.Load(f, DifficultyMode.Normal);
        rules.spawnedFlies = 6;
        ArcadeSession.StartPlaying(f);
        ButterfliesSession.AwaitAnswerWindow(f, rules);
        var frame = Time.FrameCount;
        Scene.Load("SelectGame");
        f.Step(3);
        Assert.Empty(SceneObject.FindAll<vq_butterfly>());
        // Strictly later than the noted frame, so sounds from that frame itself are left out.
        Assert.DoesNotContain(AudioSystem.Of().Played, p => p.Frame > frame);
    });

    [Fact]
    public void WithoutASquadTheRulesOnlyTurnTheRing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // Loaded through ArcadeStage instead of the game's session; after a second of play the
        // ring has turned but no squad exists.
        var rules = ArcadeStage.Load<vq_butterfliesGameRules>(f);
        ArcadeStage.Play(f);
        f.Step(60);
        Assert.True(rules.rotor > 0);
        Assert.Null(rules.squad);
        Assert.Empty(rules.butterSquad);
    });

    /// <summary>
    /// Matches a flower whose screen position lies within one unit of the point; Single throws when
    /// none or several do.
    /// </summary>
    private static vq_flowers_flower Flower(Vec2 screen) =>
        SceneObject.FindAll<vq_flowers_flower>().Single(fl => (Camera.Main!.WorldToScreen(fl.Transform.Position.XY) - screen).Length < 1);

    /// <summary>
    /// Includes sounds played in the starting frame itself.
    /// </summary>
    private static int Count(string clip, int sinceFrame) => AudioSystem.Of().Played.Count(p => p.Clip == clip && p.Frame >= sinceFrame);
}
