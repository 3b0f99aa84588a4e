/*
 * Drives the scene loader end to end on a simulated engine. A test boots a set of scene names,
 * asks the loader for a change, steps frames and reads the outcome from the loader's static
 * queries, the fade's alpha and the captured log. Loader, fade and settings are reached through
 * static members, so the fixture matters mainly as the clock: a transition moves on between steps,
 * and the number of steps before an assertion is part of what is tested. The first step has to
 * come after Boot and after any load hook is added.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class SceneLoaderTests
{
    [Fact]
    public void TheStartSceneIsBlackForAFrameThenFadesIntoTheFirstScene() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "Splash");
        // The test never calls SwitchToScene. The transition it finds after the first step comes
        // from this hook, which therefore has to be in place before that step.
        f.Runtime.AddAppLoadHook(SceneLoaderBase.StaticAwake);
        var progress = new List<double>();
        // Subscribed before the first step, because the opening report of 0.01 is expected as the
        // very first entry of the list.
        SceneLoaderBase.OnLoadProgressChange += progress.Add;
        f.Step();
        Assert.Equal("InitScene", SceneLoaderBase.GetCurrentSceneName());
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal("Splash", SceneLoaderBase.GetTargetSceneName());
        Assert.Equal(Color.Black, f.Runtime.Draw.List.ClearColor);
        // An empty draw list over a black clear colour is what makes the frame blank, not a black
        // picture drawn on top.
        Assert.Equal(0, f.Runtime.Draw.List.Count);

        // Half a second of fading in, then the load, then the scene.
        f.Step(29);
        // By now 1 + 29 = 30 frames have run, the half second of fading, and the old scene must
        // still be current. The load then has at most 10 more frames.
        Assert.Equal("InitScene", SceneLoaderBase.GetCurrentSceneName());
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "Splash", 10);
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal(0.01, progress[0]);
        Assert.Equal(1, progress[^1]);
        // The loader reports itself idle before the cover has gone, so the end of the fade needs a
        // wait of its own.
        f.StepUntil(() => !ServiceFade.IsShown, 40);
        Assert.Equal("InitScene", SceneLoaderBase.GetPreviousSceneName());
    });

    [Fact]
    public void ASwitchAskedInTheNewScenesFirstFrameIsAccepted() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "Menu");
        // The request comes from inside the first frame of the scene just brought in, when its own
        // transition has barely ended. Were it refused as a second transition, "Menu" would never
        // become current and the wait below would run out.
        Scene.Register("Splash", static s => s.Add(new SceneObject("Go") { Components = { new SwitchAtFirstFrame() } }));
        f.Step();
        SceneLoaderBase.SwitchToScene("Splash");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "Menu", 200);
    });

    [Fact]
    public void OneTransitionAtATime() => Isolated.Run(static () =>
    {
        // The refusals provoked here are logged, at least one of them at error level, so the
        // fixture is told to expect errors.
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Boot("InitScene", "A", "B");
        f.Step();
        var first = SceneLoaderBase.SwitchToScene("A");
        // A refused second request answers with the handler already running, not null. A caller
        // can only tell from the log, or from the target, that "B" was not taken.
        Assert.Same(first, SceneLoaderBase.SwitchToScene("B"));
        Assert.Single(f.Logged, e => e.Message == "SceneLoader ► There is still a transition to the scene, so the next transition is impossible!");
        Assert.Same(first, SceneLoaderBase.GetTransitionHandler());
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "A");
        // Unlike a request during a transition, a name that cannot be switched to yields null.
        // This call and the next each log the same message, hence the count of 2.
        Assert.Null(SceneLoaderBase.SwitchToScene("None"));
        Assert.Null(SceneLoaderBase.SwitchToScene(string.Empty));
        Assert.Equal(2, f.Logged.FindAll(e => e.Message == "SceneLoader ► Switch to Null scene is impossible!").Count);
        // The transition to "A" is no longer running, so there is no target to change and the call
        // only leaves a log entry.
        SceneLoaderBase.SetTargetScene("B");
        Assert.Contains(f.Logged, e => e.Message == "SceneLoader ► You can set the target scene only when switching the scene transition.");
        // A handler that has run is spent: offered again it is refused and no transition starts.
        Assert.Null(SceneLoaderBase.ApplyTransition(first!));
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.Single(f.Logged, e => e.Level == LogLevel.Error && e.Message == "SceneLoader ► The current transition is considered completed and cannot be reused.");
    });

    [Fact]
    public void TheMethodChoosesTheFade() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A");
        f.Step();
        SceneLoaderBase.SwitchToScene("A", TransitionMethod.None);
        f.Step(2);
        // With no fade the cover is complete after two frames, where a half-second fade would
        // hardly have begun.
        Assert.Equal(1, ServiceFade.Alpha);
        f.StepUntil(() => !SceneLoaderBase.IsLoadingLevel(), 20);
        f.Step();
        Assert.False(ServiceFade.IsShown);

        SceneLoaderBase.SwitchToScene("A", TransitionMethod.Default);
        f.Step(2);
        // An even fade over 30 frames would stand near 2 / 30, about 0.07, after two steps. The
        // range leaves room around that and shuts out both an immediate cover and no cover.
        Assert.InRange(ServiceFade.Alpha, 0.01, 0.1);
        // Waits for the cover to go as well as the load. An alpha of 1 left from this transition
        // would make the next check pass for the wrong reason.
        f.StepUntil(() => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, 120);

        // Default follows the settings' method, also when that is no fade, whatever duration is asked.
        TolvoSettings.settings.transition_method = TransitionMethod.None;
        SceneLoaderBase.SwitchToScene("A", TransitionMethod.Default, 2);
        f.Step(2);
        // A fade lasting the requested 2 would still be far below 1 after two frames, so full
        // alpha shows that the duration did not bring a fade back.
        Assert.Equal(1, ServiceFade.Alpha);
    });

    [Fact]
    public void NamesAndTargets() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A");
        f.Step();
        // "none" counts as active while the start scene is current, and stops doing so once "A" is
        // loaded below. The next line shows that names are compared without regard to case.
        Assert.True(SceneLoaderBase.IsSceneActive("none"));
        Assert.True(SceneLoaderBase.IsSceneActive("initscene"));
        // With no transition running, the target is simply the current scene.
        Assert.Equal("InitScene", SceneLoaderBase.GetTargetSceneName());
        Assert.False(SceneLoaderBase.IsSceneLoaded("InitScene"));
        Assert.Equal("Splash", SceneLoaderBase.first_scene);
        Scene.Load("A");
        Assert.False(SceneLoaderBase.IsSceneActive("none"));
    });

    [Fact]
    public void AThrowingProgressListenerIsLoggedAndTheTransitionGoesOn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Boot("InitScene", "A");
        f.Step();
        // Every progress report now throws into the loader. Reaching "A" proves the exception is
        // caught at the call and does not end the transition's routine.
        SceneLoaderBase.OnLoadProgressChange += static _ => throw new System.InvalidOperationException("bar broke");
        SceneLoaderBase.SwitchToScene("A");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "A");
        Assert.Contains(f.Logged, e => e.Message.Contains("SceneLoader ► OnLoadProgressChange Error: InvalidOperationException - bar broke"));
    });

    /// <summary>Leaves its scene for "Menu" in its first frame, as the splash scene does.</summary>
    private sealed class SwitchAtFirstFrame : Component
    {
        protected override void OnFirstFrame() => SceneLoaderBase.SwitchToScene("Menu");
    }
}
