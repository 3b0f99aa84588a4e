using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Behaviours;
using Tolvo;
using Tolvo.SceneManagement;
using Xunit;

namespace Project.Tests.Ui.SceneSwitching;

public sealed class SceneSwitchTests
{
    [Fact]
    public void TheAppsLoaderNamesScenesByValueAndListensToTheEngineOnlyWhileHeard() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var heard = new List<(Scenes, Scenes)>();
        SceneLoader.OnSceneLoadedDelegate listener = (from, to) => heard.Add((from, to));
        f.LoadScene("Test scene", static _ => { });
        // "Test scene" is no name in Scenes, so the loader gives None, which is also where the
        // first pair heard starts.
        Assert.Equal(Scenes.None, SceneLoader.GetCurrentScene());
        SceneLoader.OnSceneLoaded += listener;
        f.LoadScene("game_bees", static _ => { });
        SceneLoader.OnSceneLoaded -= listener;
        f.LoadScene("SelectGame", static _ => { });
        SceneLoader.OnSceneLoaded += listener;
        f.LoadScene("game_logs", static _ => { });
        // The move from game_bees to SelectGame came while the listener was off, so it is missing;
        // the last pair still starts at SelectGame, not at the last scene heard.
        Assert.Equal([(Scenes.None, Scenes.game_bees), (Scenes.SelectGame, Scenes.game_logs)], heard);
        Assert.Equal("SelectGame", SceneLoader.NameOf(Scenes.SelectGame));
    });

    [Fact]
    public void AGoToSceneButtonPrefersItsSceneName() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        UI.AppContent.Use(f);
        ServiceResources.Register();
        Scene.Register("game_forms", static _ => { });
        var button = new GoToSceneButton { target = Scenes.SelectGame, safeTarget = "game_forms" };
        f.LoadScene("S", s => s.Add(UiTree.Canvas("C").With(UiTree.Node("Go").Attach(new Image(), button).Stretch())));
        // The middle of a 1366 x 768 screen, which the stretched button covers.
        f.Tap(new Vec2(683, 384));
        Assert.Equal("game_forms", SceneLoaderBase.GetTargetSceneName());
    });

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void ASceneBehaviourSwitchesAfterItsDelayOfGameTimeAndGoes(float delay) => Isolated.Run(static delay =>
    {
        using var f = new EngineFixture();
        UI.AppContent.Use(f);
        ServiceResources.Register();
        Scene.Register("Next", static _ => { });
        var behaviour = new SceneObject("Go") { Components = { new LoadSceneBehaviour { sceneName = "Next", delay = delay } } };
        f.LoadScene("S", s => s.Add(behaviour));
        f.Step();
        if (delay > 0)
        {
            // Game time stands for a second: the wait does not count it.
            Time.TimeScale = 0;
            f.Step(60);
            Time.TimeScale = 1;
            // At 60 frames a second the first step and these 110 make 1.85 s, short of the 2 s
            // delay; 12 more make 2.05 s.
            f.Step(110);
            Assert.False(SceneLoaderBase.IsLoadingLevel());
            f.Step(12);
        }
        Assert.Equal("Next", SceneLoaderBase.GetTargetSceneName());
        f.Step(2);
        Assert.False(behaviour.IsAlive());
    }, delay);

    [Fact]
    public void ASceneBehaviourBehindTheGateOnlyGoesWhenNoOneAnswers() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var behaviour = new SceneObject("Go") { Components = { new LoadSceneBehaviour { sceneName = "Next", parentalPermissionRequired = true } } };
        f.LoadScene("S", s => s.Add(behaviour));
        // Nothing here answers the permission request: the behaviour's object still goes, but no
        // switch begins.
        f.Step(2);
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.False(behaviour.IsAlive());
    });
}
