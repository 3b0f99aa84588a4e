/*
 * Checks how single-instance agents are created, kept and removed, using the empty Probe as the
 * agent type. CheckAgent and CheckUIAgent create the instance on demand, and Probe.agent and
 * ServiceContainer then expose it through static members. As that state is shared, each test body
 * goes through Isolated.Run and opens its own EngineFixture.
 */
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class AgentTests
{
    [Fact]
    public void ATemplateAgentIsMadeOnceAndAMissingTemplateIsOneWarning() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        Assert.False(Probe.CheckAgent("Probe"));
        var warning = Assert.Single(f.Logged, e => e.Level == LogLevel.Warning);
        Assert.Equal(typeof(Probe).FullName + ": Prefab not found to path Probe", warning.Message);

        // Registered only after the failed call, so the same name first gives false with a warning
        // and then succeeds.
        Resources.Register("Probe", new Template("Probe", static () => new SceneObject { Components = { new Probe() } }));
        Assert.True(Probe.CheckAgent("Probe"));
        Assert.True(Probe.CheckAgent("Probe"));
        Assert.Single(ServiceContainer.container.Children, c => c.Name == "Probe(Clone)");
        Assert.True(Probe.agent!.Object.IsDescendantOf(ServiceContainer.container));

        // The static reference is checked a frame after the destroy call.
        Probe.Destroy(Probe.agent.Object);
        f.Step();
        Assert.Null(Probe.agent);
    });

    [Fact]
    public void ASecondInstanceRemovesItself() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        // Without a template name the agent sits on the container object itself, as the last
        // assertion shows.
        Probe.CheckAgent();
        var stray = scene.Add(new SceneObject("Stray") { Components = { new Probe() } });
        f.Step();
        // The second Probe is gone from its object, while the first stays the agent.
        Assert.Null(stray.GetComponent<Probe>());
        Assert.Same(ServiceContainer.container, Probe.agent!.Object);
    });

    [Fact]
    public void TheFirstVisibleAgentMakesTheContainerItsEventSystemAndTheCanvasFirst() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        Resources.Register("Probe", new Template("Probe", static () => new SceneObject("Probe", new Pello.Engine.Ui.RectTransform()) { Components = { new Probe() } }));
        Assert.True(Probe.CheckUIAgent("Probe"));
        var container = ServiceContainer.container;
        Assert.Equal(["EventSystem", "ServiceCanvas"], [container.Children[0].Name, container.Children[1].Name]);
        var canvas = ServiceContainer.canvas_container!;
        Assert.Equal(32766, canvas.Object.GetComponent<Pello.Engine.Ui.Canvas>()!.SortingOrder);
        Assert.Same(canvas.Object, Probe.agent!.Object.Parent);
        Assert.Same(Scene.Get("S"), Scene.Active);
        // Loading another scene must not take the agent with it.
        Scene.Register("T", _ => { });
        Scene.Load("T");
        Assert.True(Probe.agent.IsAlive());
    });

    /// <summary>
    /// Passing itself as the type argument gives Probe its own static agent.
    /// </summary>
    private sealed class Probe : AgentObject<Probe>
    {
    }
}
