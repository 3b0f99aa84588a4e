/*
 * Checks the round frame, from the tutorial through countdown, play, pause and restart to the end
 * of the clock, with a probe game that records the hooks called on it. Each test makes its own
 * fixture, loads a scene through FrameScene and steps frames by hand at 60 a second. Tests about
 * play call StartRound first, while those about the tutorial or countdown wait for
 * Gameplay.IsPlaying and touch the screen themselves. The session (Gameplay) and the round
 * (GameManager) keep separate states, so many tests compare the two.
 */
using System.Collections.Generic;
using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Xunit;

namespace Games.Tests;

public sealed class RoundFrameTests
{
    private static readonly Vec2 Middle = new(Screen.Width / 2, Screen.Height / 2);

    /// <summary>
    /// Inactive children are included so that a label can be read while its panel is hidden.
    /// </summary>
    private static Text Text(PanelBase? panel) => panel!.GetComponentInChildren<Text>(includeInactive: true)!;

    [Fact]
    public void ASessionOpensBehindTheTutorialWhichATouchAfterItsFuseClosesIntoACountdownOfThreeTwoOne()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var game = new ProbeGame();
        var engine = FrameScene.Load(f, game);
        f.StepUntil(() => Gameplay.IsPlaying, 10);
        var round = engine.GetManager<GameManager>()!;
        var tutorial = engine.GetPanel<PanelTutorial>()!;
        Assert.True(tutorial.Object.ActiveSelf);
        // The session already counts as playing here, yet the round is held and its clock stands
        // still until the countdown ends.
        Assert.True(round.IfGamePaussed());
        Assert.True(Gameplay.Context!.Time.Stopped);

        // The fuse runs to the next second of the wall clock and the picture shows for 1.5 s at least.
        f.Tap(Middle);
        f.Step(30);
        Assert.True(tutorial.Object.ActiveSelf);
        f.Step(60);
        // Press, one step and release are spelled out so that the loop below starts reading in the
        // very frame the tutorial closes.
        f.Press(Middle);
        f.Step();
        f.Release(Middle);
        Assert.False(tutorial.Object.ActiveSelf);

        // Every frame's text from the one the tutorial closed in: the countdown never shows more than 3.
        var shown = new List<string>();
        var countdown = Text(engine.canvasInterface!.panelStartGameTimer);
        var frames = 0;
        while (!round.IfGameStarted())
        {
            // Only changes are kept, so some 180 frames shrink to three entries, and a single
            // frame showing another number would add one and fail the test.
            if (shown.Count == 0 || shown[^1] != countdown.Content)
            {
                shown.Add(countdown.Content);
            }
            f.Step();
            frames++;
            Assert.True(frames < 400, "the round never started");
        }
        Assert.Equal(["3", "2", "1"], shown);
        // Three seconds at 60 frames are 180, with five either way for rounding.
        Assert.InRange(frames, 175, 185);
        Assert.False(Gameplay.Context.Time.Stopped);
        Assert.False(engine.canvasInterface.panelStartGameTimer!.Object.ActiveSelf);
        Assert.Contains("probe.Start", game.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APauseWithoutTheMenuHoldsTheRoundOnlyInTheGameThatSaysSo(bool waits)
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = FrameScene.Load(f, new ProbeGame { Waits = waits });
        FrameScene.StartRound(f, engine);
        Gameplay.Pause(false);
        f.Step();
        Assert.True(Gameplay.Paused);
        // The session is paused in both cases; a game that does not wait keeps its round running
        // regardless.
        Assert.Equal(!waits, engine.GetManager<GameManager>()!.IfGameStarted());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheDumplingWaysShowTheFramesPausePanelAndStepTheRoundOutsidePlay(bool dumplingWays)
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var resume = UiTree.Button("Resume", "");
        // The panel starts hidden, so finding it active later means that the frame showed it.
        var pause = UiTree.Node("PanelPause").With(resume).Hidden();
        var panel = pause.Add(new PanelPause { resumButton = resume.GetComponent<Button>() });
        var game = new ProbeGame { DumplingWays = dumplingWays };
        var engine = FrameScene.Load(f, game, panels: [pause]);
        FrameScene.StartRound(f, engine);
        // A session made anew and not yet running is neither paused nor finished.
        game.Calls.Clear();
        // The calls are cleared first, since the round just started has already logged fixed steps
        // that would satisfy the check below.
        Gameplay.Init(new TestContext());
        f.Step(5);
        Assert.Equal(dumplingWays, game.Calls.Contains("probe.Fixed"));

        Gameplay.Resume();
        f.StepUntil(() => Gameplay.IsPlaying, 10);
        Gameplay.Pause(true);
        f.Step();
        Assert.Equal(dumplingWays, pause.ActiveSelf);
        // ActiveSelf is the button's own flag, so it stays true even in the case where its panel
        // is hidden.
        Assert.True(resume.ActiveSelf);
        game.Calls.Clear();
        f.Step(5);
        // A real pause stops the fixed steps in both cases; the dumpling ways only extend them to
        // a session not yet running.
        Assert.DoesNotContain("probe.Fixed", game.Calls);
        Assert.Same(panel, engine.GetPanel<PanelPause>());
    }

    [Fact]
    public void OnlyActiveManagersHearFramesAndStepsAndARestartTearsDownTheOldOnesForNewOnes()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var game = new ProbeGame();
        var engine = FrameScene.Load(f, game);
        f.StepUntil(() => Gameplay.IsPlaying, 10);
        f.Step(30);
        // The whole list is compared, so 30 frames behind the tutorial must bring neither an
        // update nor a fixed step.
        Assert.Equal(["probe.Initialize", "probe.StartHook", "probe.Hold"], game.Calls);
        FrameScene.StartRound(f, engine);
        f.Step(3);
        Assert.Contains("probe.Update", game.Calls);
        Assert.Contains("probe.Fixed", game.Calls);

        var old = engine.GetManager<GameManager>();
        // Emptied so that the first entry afterwards is the first thing the restart does: the old
        // game must be torn down before the new one is set up.
        game.Calls.Clear();
        Gameplay.Restart();
        f.Step(2);
        Assert.NotSame(old, engine.GetManager<GameManager>());
        Assert.Equal("probe.Destroy", game.Calls[0]);
        Assert.DoesNotContain("probe.Update", game.Calls);
        // The lookup must give the manager now in the engine's list, where the game manager comes
        // second.
        Assert.Same(engine.Managers[1], engine.GetManager<GameManager>());
    }

    [Fact]
    public void APauseDuringTheCountdownDiscardsItAndTheResumeCountsThreeFullSecondsAgain()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = FrameScene.Load(f, new ProbeGame());
        f.StepUntil(() => Gameplay.IsPlaying, 10);
        // 100 frames outlast the tutorial's 1.5 s (90 frames), so the tap closes it; the 90 frames
        // after that reach about halfway through the countdown.
        f.Step(100);
        f.Tap(Middle);
        f.Step(90);
        var hud = engine.canvasInterface!;
        hud.panelInterface!.pauseButton!.Click();
        f.Step(2);
        Assert.True(Gameplay.Paused);
        Assert.True(hud.panelPause!.Object.ActiveSelf);
        Assert.True(hud.panelPause.resumButton!.Object.ActiveSelf);
        Assert.False(hud.panelInterface.Object.ActiveSelf);

        hud.panelPause.resumButton.Click();
        f.Step(2);
        Assert.False(hud.panelPause.Object.ActiveSelf);
        var round = engine.GetManager<GameManager>()!;
        // A countdown that carried on would have ended after about 90 frames. Still waiting after
        // 172, and started within 15 more, fits only a full count of 180.
        f.Step(170);
        Assert.False(round.IfGameStarted());
        f.StepUntil(round.IfGameStarted, 15);
    }

    [Fact]
    public void TheEndOfTheClockFinishesTheSessionAndStopsTheRoundForGoodWithOnlyTheRestartButton()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = FrameScene.Load(f, new ProbeGame());
        FrameScene.StartRound(f, engine);
        var clock = Gameplay.Context!.Time;
        // The limit is a point on the clock, not a duration, so the current value is added; 0.1 s
        // runs out in about six frames.
        clock.SetLimit(clock.Value + 0.1f);
        f.StepUntil(() => Gameplay.Finished, 20);
        var round = engine.GetManager<GameManager>()!;
        var hud = engine.canvasInterface!;
        Assert.True(round.IfGameStopped());
        Assert.False(round.IfGameStarted());
        Assert.True(hud.panelPause!.Object.ActiveSelf);
        Assert.False(hud.panelPause.resumButton!.Object.ActiveSelf);
        Assert.Equal("0", Text(hud.panelTimer).Content);
        round.ResumeGame();
        // 200 frames are longer than a countdown, so a resume that wrongly began one would have
        // started the round by now.
        f.Step(200);
        Assert.False(round.IfGameStarted());
    }

    [Fact]
    public void TheClockShowsHundredthsRoundedDownBlinksRedBelowFiveSecondsAndGreenWhenTimeIsAdded()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = FrameScene.Load(f, new ProbeGame());
        FrameScene.StartRound(f, engine);
        var hud = engine.canvasInterface!;
        var text = Text(hud.panelTimer);
        var clock = Gameplay.Context!.Time;
        // With the clock stopped the time left stays exact while frames pass, so only the blink
        // can change the text's colour.
        clock.Stop();
        clock.SetLimit(clock.Value + 5f);
        f.Step();
        Assert.Equal("5", text.Content);
        // Exactly five seconds is still white: the warning begins below five, not at it.
        Assert.Equal(Color.White, text.Color);
        clock.SetLimit(clock.Value + 4.999f);
        f.Step();
        // Rounding to the nearest hundredth would give 5 here; rounding down gives 4.99.
        Assert.Equal("4.99", text.Content);
        var red = text.Color;
        Assert.NotEqual(Color.White, red);
        f.Step(61);
        // The time left is still 4.999 s, so the red has faded by itself after a second, not
        // because time was added.
        Assert.Equal(Color.White, text.Color);

        engine.GetManager<GameManager>()!.AddTime(5);
        f.Step();
        // 4.999 and 5 make 9.999, shown as 9.99.
        Assert.StartsWith("9.99", text.Content);
        var green = text.Color;
        Assert.NotEqual(red, green);
        Assert.NotEqual(Color.White, green);
        // Green is gone after about half a second, where red was given a full one.
        f.Step(31);
        Assert.Equal(Color.White, text.Color);
    }

    [Fact]
    public void PointsShowTheSessionsScoreWhateverIsAdded()
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = FrameScene.Load(f, new ProbeGame());
        FrameScene.StartRound(f, engine);
        var round = engine.GetManager<GameManager>()!;
        // These points go straight to the session, past the round. A panel that summed only the
        // round's own additions would show 20 instead of 120.
        Gameplay.Context!.AddScore(100);
        round.AddPoints(10);
        round.AddPoints(10);
        Assert.Equal(120, Gameplay.Context.Score);
        Assert.Equal("120", Text(engine.canvasInterface!.panelPoints).Content);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTutorialButtonReopensTheTutorialOnlyInTheGameThatSaysSo(bool opens)
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var engine = FrameScene.Load(f, new ProbeGame { TutorialButton = opens });
        FrameScene.StartRound(f, engine);
        engine.canvasInterface!.panelInterface!.tutorialButton!.Click();
        f.Step();
        Assert.Equal(opens, engine.GetPanel<PanelTutorial>()!.Object.ActiveSelf);
        // Reopening the tutorial also takes the round out of play; where the button does nothing,
        // the round runs on.
        Assert.Equal(!opens, engine.GetManager<GameManager>()!.IfGameStarted());
        if (opens)
        {
            // Long past the display time, the first touch after the fuse closes it again.
            f.Step(60);
            f.Tap(Middle);
            f.Step();
            Assert.False(engine.GetPanel<PanelTutorial>()!.Object.ActiveSelf);
        }
    }
}
