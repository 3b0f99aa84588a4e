using Xunit;

namespace Pello.Engine.Tests;

public sealed class SceneUnloadingTests
{
    [Fact]
    public void DestroyHooksTellTheirScenesUnloadFromTheirObjectsOwnEnd()
    {
        using var f = new EngineFixture();
        var alone = new Witness();
        var withScene = new Witness();
        f.LoadScene("First", s =>
        {
            s.Add(new SceneObject("Alone") { Components = { alone } });
            s.Add(new SceneObject("With the scene") { Components = { withScene } });
        });
        alone.Object.Destroy();
        f.Step();
        f.LoadScene("Second", static _ => { });
        Assert.Equal((true, false), (alone.Destroyed, alone.SawUnloading));
        Assert.Equal((true, true), (withScene.Destroyed, withScene.SawUnloading));
        Assert.False(Scene.Active.IsUnloading);
    }

    private sealed class Witness : Component
    {
        public bool Destroyed { get; private set; }

        public bool SawUnloading { get; private set; }

        protected override void OnDestroyed()
        {
            Destroyed = true;
            SawUnloading = Object.Scene?.IsUnloading ?? false;
        }
    }
}
