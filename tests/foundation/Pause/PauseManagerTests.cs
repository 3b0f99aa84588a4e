/*
 * Checks how PauseManager stops and restarts the game for a user's pause, for a suspension of the
 * application and through the pause panel. Start boots the scene, optionally hooks the manager to
 * suspensions, and creates the panel from its template. State then reads the three things that
 * have to change together: the time scale, the audio pause and the panel's visibility. The
 * manager's state is static, so each call in a test builds on the ones before it.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class PauseManagerTests
{
    /// <summary>The pause dialogue in a scene of its own, the pause manager listening to suspensions when <paramref name="hook"/>.</summary>
    private static PausePanel Start(EngineFixture f, bool hook = true)
    {
        f.Boot("Game");
        f.Step();
        if (hook)
        {
            // Subscribes the manager to suspensions. Left out when a test wants the panel alone to
            // react to them.
            PauseManager.StaticAwake();
        }
        var canvas = UiTree.Canvas("Canvas");
        Scene.Active.Add(canvas);
        var panel = PausePanelTemplate.Create().Instantiate(canvas).GetComponent<PausePanel>()!;
        f.Step();
        return panel;
    }

    private static (double Scale, bool Audio, bool Shown) State(PausePanel panel) => (Time.TimeScale, AudioListener.Pause, panel.isVisible);

    [Fact]
    public void ASuspensionPausesUntilTheReturnButAUsersPauseOutlastsIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var panel = Start(f);
        f.Runtime.SetPaused(true);
        Assert.Equal((0.0, true, true), State(panel));
        // game_paused records the user's own pause. A suspension stops the game without setting
        // it, and that difference decides whether the return may resume.
        Assert.False(PauseManager.game_paused);
        f.Runtime.SetPaused(false);
        Assert.Equal((1.0, false, false), State(panel));

        PauseManager.SetPause(true);
        f.Runtime.SetPaused(true);
        f.Runtime.SetPaused(false);
        // The user had paused before the suspension, so coming back must not start the game again.
        Assert.Equal((0.0, true, true), State(panel));
        Assert.True(PauseManager.game_paused);
    });

    [Fact]
    public void AnAdvertisementKeepsTheSuspensionFromPausingButNeverTheReturnFromResuming() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var panel = Start(f);
        AdsInterop.isFullscreenAdVisible = true;
        f.Runtime.SetPaused(true);
        Assert.Equal((1.0, false, false), State(panel));
        f.Runtime.SetPaused(false);

        AdsInterop.isFullscreenAdVisible = false;
        f.Runtime.SetPaused(true);
        // The advertisement appears while the game is already suspended. If it also blocked the
        // return, time and sound would stay stopped with nobody having asked for a pause.
        AdsInterop.isFullscreenAdVisible = true;
        f.Runtime.SetPaused(false);
        Assert.Equal((1.0, false), (Time.TimeScale, AudioListener.Pause));
        Assert.False(PauseManager.IsPaused());
    });

    [Fact]
    public void EachChangeIsToldOnceAndTheTimeScaleStaysStopped() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        Start(f);
        var heard = new List<bool>();
        PauseManager.OnPause += heard.Add;
        PauseManager.SetPause(true);
        PauseManager.SetPause(true);
        // Repeating the current state raises no second event.
        Assert.Equal([true], heard);
        // Someone restores the time during the pause: the next physics step undoes it.
        Time.TimeScale = 1;
        // Several frames, because a physics step need not fall within every single one.
        f.Step(3);
        Assert.Equal(0, Time.TimeScale);
        // Starting from paused, three toggles give false, true, false, so the game ends up
        // running.
        PauseManager.TogglePause();
        PauseManager.TogglePause();
        PauseManager.TogglePause();
        Assert.Equal([true, false, true, false], heard);
        Assert.Equal(1, Time.TimeScale);
    });

    [Fact]
    public void TheBackKeyThePlayButtonAndATapBesideWorkThePauseAndDisablingLiftsIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var panel = Start(f);
        f.PressKey(Key.Escape);
        f.Step(20);
        Assert.Equal((0.0, true, true), State(panel));
        f.Tap(panel.Object.FindChild("Panel/Resume")!);
        Assert.False(PauseManager.IsPaused());

        PauseManager.SetPause(true);
        // Gives the panel time to open, since a dialogue ignores a tap beside it right after being
        // shown.
        f.Step(20);
        f.Tap(new Vec2(60, 60));
        Assert.False(PauseManager.IsPaused());
        f.Step(20);
        // The same key opens and closes: the first press pauses, the second one a frame later
        // lifts the pause.
        f.PressKey(Key.Escape);
        f.Step();
        f.PressKey(Key.Escape);
        f.Step();
        Assert.False(PauseManager.IsPaused());

        PauseManager.SetPause(true);
        panel.Enabled = false;
        Assert.Equal((1.0, false), (Time.TimeScale, AudioListener.Pause));
        // A disabled panel no longer answers the back key, so the game keeps running.
        f.PressKey(Key.Escape);
        f.Step();
        Assert.False(PauseManager.IsPaused());
    });

    [Fact]
    public void ShownThePanelLetsTheScreenSleepAndHiddenTheScenesSettingReturns() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // Registered before Start, under the scene name that Start boots, so that the offer is
        // already there when the scene is loaded.
        SceneLoaderBase.AddOffer(new AwakeIn("Game"));
        var panel = Start(f);
        // Set by hand to stand for the scene's setting: the pause must replace it with
        // SleepSeconds and the resume must bring it back.
        Platform.SleepTimeout = Platform.NeverSleep;
        PauseManager.SetPause(true);
        Assert.Equal(SleeplessSceneBaseOffer.SleepSeconds, Platform.SleepTimeout);
        PauseManager.SetPause(false);
        Assert.Equal(Platform.NeverSleep, Platform.SleepTimeout);
        Assert.NotNull(panel.sleeplessScene);
    });

    [Fact]
    public void APanelThatHearsSuspensionsPausesAsTheUser() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var panel = Start(f, hook: false);
        // The panel itself now hears the suspension and pauses as a user would. That sets
        // game_paused, and so the return does not resume.
        panel.IgnoreApplicationPause(false);
        f.Runtime.SetPaused(true);
        f.Runtime.SetPaused(false);
        Assert.True(PauseManager.game_paused);
        Assert.Equal((0.0, true, true), State(panel));
    });

    /// <summary>
    /// Makes the given scene one that keeps the screen awake; its name has to match the loaded
    /// scene.
    /// </summary>
    private sealed class AwakeIn(string scene) : SleeplessSceneBaseOffer
    {
        public override IReadOnlyCollection<string> ScenesList() => [scene];
    }
}
