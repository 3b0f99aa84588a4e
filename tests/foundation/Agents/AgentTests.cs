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

        Resources.Register("Probe", new Template("Probe", static () => new SceneObject { Components = { new Probe() } }));
        Assert.True(Probe.CheckAgent("Probe"));
        Assert.True(Probe.CheckAgent("Probe"));
        Assert.Single(ServiceContainer.container.Children);
        Assert.True(Probe.agent!.Object.IsDescendantOf(ServiceContainer.container));

        Probe.Destroy(Probe.agent.Object);
        f.Step();
        Assert.Null(Probe.agent);
    });

    [Fact]
    public void ASecondInstanceRemovesItself() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        Probe.CheckAgent();
        var stray = scene.Add(new SceneObject("Stray") { Components = { new Probe() } });
        f.Step();
        Assert.Null(stray.GetComponent<Probe>());
        Assert.Same(ServiceContainer.container, Probe.agent!.Object);
    });

    private sealed class Probe : AgentObject<Probe>
    {
    }
}
