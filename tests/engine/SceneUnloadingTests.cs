using System.Collections.Generic;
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

    [Fact]
    public void ASceneChangeThatReclaimsMemoryHasCollectedTheOldScenesPictureBeforeTheNewSceneBuilds()
    {
        using var f = new EngineFixture();
        f.Runtime.ReclaimsMemoryOnSceneChange = true;
        var picture = LoadSceneHoldingAPicture(f);
        var collectedBeforeBuild = false;
        f.LoadScene("Second", _ => collectedBeforeBuild = !picture.IsAlive);
        Assert.True(collectedBeforeBuild);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASceneChangeThatReclaimsMemoryTellsTheHostAtTheChangeAndOnceMoreWhenTheSceneHasSettled(bool reclaims)
    {
        using var f = new EngineFixture();
        f.Runtime.ReclaimsMemoryOnSceneChange = reclaims;
        var told = new List<int>();
        f.Runtime.MemoryReclaimed += () => told.Add(Time.FrameCount);
        f.LoadScene("First", static _ => { });
        var loaded = Time.FrameCount;
        f.Step(3 * SettledReclaim.QuietFrames);
        Assert.Equal(reclaims ? [loaded, loaded + SettledReclaim.QuietFrames] : [], told);
    }

    /// <summary>Loads a scene whose one object holds a large picture; gives a weak reference to the picture.</summary>
    private static System.WeakReference LoadSceneHoldingAPicture(EngineFixture f)
    {
        System.WeakReference? picture = null;
        f.LoadScene("First", s =>
        {
            var holder = new PictureHolder();
            picture = new System.WeakReference(holder.Picture);
            s.Add(new SceneObject("Backdrop") { Components = { holder } });
        });
        f.Step();
        return picture!;
    }

    private sealed class PictureHolder : Component
    {
        public Texture Picture { get; } = new(1024, 512, "backdrop");

        protected override void OnDestroyed() => Picture.Dispose();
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
