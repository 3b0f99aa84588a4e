/*
 * Puts a runner and a separate context in one scene and checks how they share services. The second
 * context is a different object, yet the update and time services it returns are the ones the
 * runner drives each frame, so a counter subscribed through it is ticked.
 */
using Ombra.Core;
using Ombra.Core.Services;
using Ombra.Core.View;
using Pello.Engine;
using Pello.Engine.Injection;
using Xunit;

namespace Project.Tests.Contexts;

public sealed class RunnerTests
{
    [Fact]
    public void TheRunnerStartsTheMainContextWhoseServicesEveryContextSeesAndTicksItEachFrame() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var startup = new StartupView { PreloadedBundles = ["games"] };
        var runner = new TestRunner();
        var other = new OtherView();
        f.LoadScene("S", scene =>
        {
            // Each view takes the context of the context view above it: startup belongs to the
            // runner, other to OtherContextView.
            scene.Add(new SceneObject("Runner") { Components = { runner }, Children = { new SceneObject("Startup") { Components = { startup } } } });
            scene.Add(new SceneObject("Other") { Components = { new OtherContextView() }, Children = { new SceneObject("View") { Components = { other } } } });
        });
        Assert.IsType<MainContext>(runner.Context);
        Assert.Same(runner.Context, startup.Context);
        Assert.NotSame(runner.Context, other.Context);

        var counter = new Counter();
        other.Context!.Get<IUpdateService>().Subscribe(counter, 0);
        f.Step(3);

        Assert.Equal(3, counter.Ticks);
        // So early the smoother still yields its default delta, so three frames add up to three
        // times that value.
        Assert.Equal(3 * SmoothTimeService.TimeSmoother.DEFAULT_DELTA_TIME, other.Context.Get<ITimeService>().Time.TotalTime, 9);
    });

    private sealed class TestRunner : Runner
    {
        protected override MainContext CreateMainContext() => new(this);
    }

    private sealed class OtherContextView : ContextView
    {
        protected override void OnCreated() => new SignalContext(this).Start();
    }

    private sealed class OtherView : View
    {
    }

    private sealed class Counter : IUpdateable
    {
        public int Ticks { get; private set; }

        public void OnUpdate() => Ticks++;
    }
}
