/*
 * Plays the opening of the hockey round through pointer taps, checking when play starts, which
 * taps shoot, what a shot scores, and what a restart or a scene change leaves behind. Most tests
 * go through HockeySession.ToFirstShot, which taps the tutorial away and waits until an object at
 * the kick point can be shot. Taps are given in world coordinates and turned into screen points by
 * the main camera, so the scene must be loaded first.
 */
using Pello.Engine;
using Project;
using Xunit;
using Type = Games.PelloHockey.PuckController.TypeObject;

namespace Games.PelloHockey.Tests;

/// <summary>The round through the pointer: the tutorial and countdowns, taps that shoot and taps that do not, a restart and the scene's end.</summary>
public sealed class HockeyShotTests
{
    [Fact]
    public void TheTutorialStaysUpItsTimeAndTheFirstPuckComesOnlyAfterBothCountdowns() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var manager = HockeySession.Load(f);
        f.StepUntil(() => manager.tutorialShowed, "the tutorial", 120);
        Assert.True(manager.tutorialPanel!.ActiveInHierarchy);
        var shownAt = Time.GameTime;
        HockeySession.TapWorld(f, new Vec2(0, -1));
        f.StepUntil(() => !manager.tutorialPanel.ActiveSelf, "the tutorial hidden", 180);
        // The tap comes as soon as the tutorial is up, yet the panel stays its full
        // TutorialSeconds: an early tap does not shorten it. The 0.05 s allowed either way is
        // three frames at 60 a second.
        Assert.InRange(Time.GameTime - shownAt, GamaeManager.TutorialSeconds - 0.05, GamaeManager.TutorialSeconds + 0.05);
        Assert.Equal(StateGame.READINESS, manager.GetStateGame());
        Assert.True(Gameplay.Paused);

        f.StepUntil(() => manager.GetStateGame() == StateGame.GAME, "play", 60 * 10);
        // The shell's 3-2-1 and its word, then the round's own 3-2-1-0 on the scoreboard.
        Assert.True(Time.GameTime - shownAt > GamaeManager.StartCountdown + 3, $"{Time.GameTime - shownAt}");
        Assert.False(manager.screenTimerText!.Object.ActiveSelf);
        // The conveyor starts moving a puck only on a frame run in the GAME state, so one more
        // frame is needed.
        f.Step();
        Assert.Equal(ConveyorState.PUCK_TRANSITION_TO_THE_GAME, ConveyorController.instance!.GetConveyorState());
    });

    [Fact]
    public void TapsLeftOfTheMiddleOnTheControlsAreaOrOffTheIceLeaveThePuckWaiting() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var manager = HockeySession.Load(f);
        var puck = HockeySession.ToFirstShot(f, manager);
        // The taps follow the order in the test's name: left of the middle, on the controls area,
        // off the ice.
        foreach (var tap in new[] { new Vec2(-1.5, -2), new Vec2(7.5, 4.1), new Vec2(3, 4.85) })
        {
            HockeySession.TapWorld(f, tap);
            f.Step(3);
            Assert.False(puck.ifTap, $"tap at {tap}");
            Assert.Same(puck.Object, ConveyorController.instance!.GetPuckClone());
        }
    });

    [Fact]
    public void AShotPastThePenguinScoresByWhatWasShot() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 2);
        var manager = HockeySession.Load(f);
        var puck = HockeySession.ToFirstShot(f, manager);
        // Read before the shot, because the object no longer exists once the gate has taken it in.
        var type = puck.GetTypeObject();
        var penguin = ObjectRiferences.penguinController!;
        // Puts the penguin at the pointA end so that he does not meet the shot.
        penguin.SetPosition(new Vec3(304, penguin.pointA, -71));
        HockeySession.TapWorld(f, new Vec2(6.3, 2));
        f.Step(3);
        Assert.True(puck.ifTap);
        f.StepUntil(() => !puck.IsAlive(), "the shot taken in", 120);
        // The first object may be of any kind, so the expected score follows the kind; a snowball
        // earns nothing.
        var expected = type switch
        {
            Type.GOLD_PUCK => 50,
            Type.PUCK => 30,
            _ => 0,
        };
        Assert.Equal(expected, Gameplay.Context!.Score);
    });

    /// <summary>
    /// A restart takes the object on its way to the kick point (or waiting there); the column's next one takes its
    /// place, and once that is shot the one after it comes up the column while the shot flies on to the gate.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartTakesThePuckOfTheKickPointAndTheColumnStillFeedsIt(bool arrived) => Isolated.Run(static arrived =>
    {
        using var f = new EngineFixture(seed: 4);
        var manager = HockeySession.Load(f);
        var conveyor = ConveyorController.instance!;
        f.StepUntil(() => manager.tutorialShowed, "the tutorial", 120);
        HockeySession.TapWorld(f, new Vec2(0, -1));
        // When arrived is false the restart comes as soon as the conveyor holds an object for the
        // kick point, still on its way; when true it waits until that object can be shot.
        f.StepUntil(() => arrived ? HockeySession.Ready() is not null : conveyor.GetPuckClone() is not null, "a puck for the kick point", 60 * 12);
        var taken = conveyor.GetPuckClone()!;
        var column = conveyor.pucksList.Count;
        Gameplay.Restart();
        f.Step(3);
        Assert.False(taken.IsAlive());
        Assert.Equal(StateGame.TUTORIAL, manager.GetStateGame());

        var next = HockeySession.ToFirstShot(f, manager);
        HockeySession.TapWorld(f, new Vec2(6.3, 2));
        f.Step(5);
        Assert.True(next.IsAlive());
        Assert.DoesNotContain(next.Object, conveyor.pucksList);
        // A target right of the middle shows that the shot still heads for the tapped side.
        Assert.True(next.targetPosition.X > 0, $"{next.targetPosition}");
        // The count is as it was before the restart, so the column has been refilled by as many
        // objects as left it.
        Assert.Equal(column, conveyor.pucksList.Count);
    }, arrived);

    [Fact]
    public void LeavingTheSceneMidRoundMakesNoReaction() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var manager = HockeySession.Load(f);
        HockeySession.ToFirstShot(f, manager);
        var pello = ObjectRiferences.pelloAnimationController!;
        // No reaction could store this value, so if it is still there after the scene change, none
        // has played.
        pello.animationTime = float.NegativeInfinity;
        f.LoadScene("Elsewhere", static s => s.Add(new SceneObject("Elsewhere")));
        f.Step(3);
        Assert.Equal(float.NegativeInfinity, pello.animationTime);
    });
}
