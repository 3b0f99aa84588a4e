/*
 * Covers GameControllerExample in two situations: opened with no session, where it must create
 * one, and added after a session has finished, where it must begin again. Both tests let a few
 * frames pass after each change, then read the outcome from the static Gameplay state and the
 * fixture's log.
 */
using Pello.Engine;
using Xunit;

namespace Project.Tests.Session;

public sealed class GameControllerExampleTests
{
    [Fact]
    public void OpenedOnItsOwnItPlaysAStandAloneSessionHoldingTheClockThroughTheTutorial() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var tutorial = new SceneObject("Tutorial");
        // Hidden at first, so that finding it active later proves the controller showed it.
        tutorial.SetActive(false);
        f.LoadScene("game_bees", s =>
        {
            s.Add(tutorial);
            s.Add(new SceneObject("Controller") { Components = { new GameControllerExample { tutorialObj = tutorial } } });
        });
        f.Step(3);
        // Nothing here called Gameplay.Init, so this context can only come from the controller.
        Assert.IsType<TestContext>(Gameplay.Context);
        Assert.True(Gameplay.IsPlaying);
        Assert.True(tutorial.ActiveSelf);
        f.Step(30);
        Assert.True(Gameplay.Context!.Time.Stopped);

        // Hiding the tutorial is the signal that releases the clock; the session was already
        // playing while the clock stood still.
        tutorial.SetActive(false);
        f.Step(3);
        Assert.False(Gameplay.Context.Time.Stopped);
        var time = Gameplay.Context.Time.Value;
        f.Step(30);
        Assert.True(Gameplay.Context.Time.Value > time);
    });

    [Fact]
    public void ItsWalkThroughTheSessionEndsPlayingAndAFinishedSessionRestartsWithIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("game_bees", static _ => { });
        Gameplay.Init(new TestContext());
        Gameplay.Run();
        f.Step();
        Gameplay.Finish();
        f.Step();
        Assert.True(Gameplay.Finished);
        var controller = Scene.Active.Add(new SceneObject("Controller") { Components = { new GameControllerExample() } }).GetComponent<GameControllerExample>()!;
        f.Step(3);
        Assert.True(Gameplay.IsPlaying);
        Assert.Equal(0, Gameplay.Context!.Score);

        controller.Example();
        f.Step(3);
        Assert.True(Gameplay.IsPlaying);
        Assert.Contains(f.Logged, static e => e.Message == "Score: 50");
        Assert.Contains(f.Logged, static e => e.Message == "Fix results");
    });
}
