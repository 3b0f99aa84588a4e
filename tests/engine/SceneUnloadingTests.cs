/*
 * Tests what becomes of a scene's objects and memory when another scene takes its place. Scenes
 * are loaded through an EngineFixture, and small components record or release something in their
 * OnDestroyed hook. Witness notes whether its scene was unloading at that moment, while
 * PictureHolder owns a texture that a weak reference follows. The test of reclaim timing logs the
 * frame of each MemoryReclaimed report and compares the whole log.
 */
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
        // Destroyed while the first scene is still in use, so its hook must see IsUnloading as
        // false; the step gives the destruction a frame before the next load.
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
        // The picture is made in a separate method so that no local here holds it strongly, which
        // would keep IsAlive true.
        var picture = LoadSceneHoldingAPicture(f);
        var collectedBeforeBuild = false;
        // Read inside the build callback, because a check after the load would also pass if the
        // collection came too late.
        f.LoadScene("Second", _ => collectedBeforeBuild = !picture.IsAlive);
        Assert.True(collectedBeforeBuild);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASceneChangeThatReclaimsMemoryCollectsAtTheChangeWhenSettledAndAfterRastersOfTwoScreensOnly(bool reclaims)
    {
        using var f = new EngineFixture();
        f.Runtime.ReclaimsMemoryOnSceneChange = reclaims;
        var told = new List<(int Frame, bool Collected)>();
        f.Runtime.MemoryReclaimed += collected => told.Add((Time.FrameCount, collected));
        f.LoadScene("First", static _ => { });
        var loaded = Time.FrameCount;
        // Twice the quiet span leaves time for the settled collection and would also show an
        // unwanted second one.
        f.Step(2 * SettledReclaim.QuietFrames);

        var art = ArtSystem.Of();
        var pello = VectorArt.Load(ArtFiles.Art("pello.svg"))!.Whole;
        var before = art.LandedBytes;
        LandRasters(f, art.Request(pello, 1));
        var small = art.LandedBytes - before;
        var landedSmall = Time.FrameCount;
        f.Step(2 * SettledReclaim.QuietFrames);
        LandRasters(f, art.RequestExact(pello, 1.5), art.RequestExact(pello, 2));
        var landedLarge = Time.FrameCount;
        f.Step(2 * SettledReclaim.QuietFrames);

        // One raster must stay under the threshold and all three together reach it, or the flags
        // expected below would prove nothing.
        Assert.InRange(small, 1, SettledReclaim.RecollectAfterBytes - 1);
        Assert.True(art.LandedBytes - before >= SettledReclaim.RecollectAfterBytes);
        // Were QuietFrames 10 and the load at frame 5, the first two reports would come at frames
        // 5 and 15. Each landing is then reported one quiet span later, with true only for the
        // large one.
        var quiet = SettledReclaim.QuietFrames;
        (int, bool)[] expected = [(loaded, true), (loaded + quiet, true), (landedSmall + quiet, false), (landedLarge + quiet, true)];
        Assert.Equal(reclaims ? expected : [], told);
    }

    /// <summary>Lets the rasters asked for be made and landed: the frame after this one has none pending.</summary>
    private static void LandRasters(EngineFixture f, params ArtTexture[] rasters)
    {
        ArtSystem.Of().CompletePending();
        f.Step();
        Assert.All(rasters, static r => Assert.True(r.IsReady));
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
            // An object that has no scene counts as not unloading.
            SawUnloading = Object.Scene?.IsUnloading ?? false;
        }
    }
}
