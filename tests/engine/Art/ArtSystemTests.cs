/*
 * Exercises the art system, which turns vector drawings into textures at the sizes asked for, and
 * the renderers that show them. A request hands back an ArtTexture at once, but its Texture is
 * there only when the raster has landed. Most tests therefore stage a scene, call Land and read
 * the runtime's draw list, and a bare Step shows what a frame draws before the work is done. The
 * art system is reached through ArtSystem.Of() without naming the fixture, so each test makes its
 * EngineFixture before asking for it.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ArtSystemTests
{
    /// <summary>
    /// Both lookups are taken as non-null, so a wrong id surfaces as a null failure in the test
    /// that uses the part.
    /// </summary>
    private static ArtPart Prop(string id) => VectorArt.Load(ArtFiles.Art("props.svg"))!.Part(id)!;

    /// <summary>A scene whose camera shows one world unit as one screen unit.</summary>
    private static Scene Stage(EngineFixture f, string name, params SceneObject[] objects) => f.LoadScene(name, s =>
    {
        s.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 384 } } });
        foreach (var o in objects)
        {
            s.Add(o);
        }
    });

    /// <summary>
    /// The object is named after its part's group, which is the key Shown uses later. With
    /// PixelsPerUnit at 1 and the camera of Stage, the raster scale needed equals the object's own
    /// scale: the apple is 200 pixels wide at scale 1.
    /// </summary>
    private static SceneObject Showing(ArtPart part) => new(part.GroupId!) { Components = { new ArtRenderer { Art = part, PixelsPerUnit = 1 } } };

    /// <summary>
    /// Renderers ask for their sizes in the first step, CompletePending finishes those rasters, and
    /// the second step draws with them. Without the second step the draw list would still be that
    /// of the frame before.
    /// </summary>
    private static void Land(EngineFixture f)
    {
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
    }

    [Fact]
    public void TheSameSizeGivesTheSameTextureAndANewSizeANewOne()
    {
        using var f = new EngineFixture();
        var art = ArtSystem.Of();
        var apple = Prop("apple");
        var first = art.Request(apple, 1);
        Assert.Same(first, art.Request(apple, 1));
        Assert.False(first.IsReady);
        art.CompletePending();
        Assert.Equal(200, first.Texture!.Width);

        // 1.1 and 1.15 round up to the same step, 2^(1/4).
        var larger = art.Request(apple, 1.1);
        Assert.Same(larger, art.Request(apple, 1.15));
        Assert.NotSame(first, larger);
        var pello = VectorArt.Load(ArtFiles.Art("pello.svg"))!.Whole;
        // Switching an alternative on makes another look of the same drawing, so it must not share
        // the plain one's raster even at the same scale.
        Assert.NotSame(art.Request(pello, 1), art.Request(pello.Show("eyes_closed"), 1));
        art.CompletePending();
        // The step 2^(1/4) is about 1.189, and 200 times that is 237.8, hence 238 pixels.
        Assert.Equal(238, larger.Texture!.Width);
        // The texture is read with no CompletePending in between, so it must be there at once:
        // scale 1 of the apple has already landed.
        Assert.Equal(200, art.RequestExact(apple, 1).Texture!.Width);
    }

    [Fact]
    public void ARasterNeededNowIsMadeAtOnceOrTakenAsLandedAndTheWorkerNeverReplacesIt()
    {
        using var f = new EngineFixture();
        var art = ArtSystem.Of();
        var apple = art.RequestExact(Prop("apple"), 1);
        // Complete does not wait for a frame: the texture it returns is also the one the request
        // holds from then on. Land then gives queued work its chance to deliver, and the checks
        // after it prove that the texture in use is neither swapped nor disposed.
        var now = art.Complete(apple);
        Assert.Equal(200, now!.Width);
        Assert.Same(now, apple.Texture);
        Land(f);
        Assert.Same(now, apple.Texture);
        Assert.False(now.IsDisposed);

        var pear = art.RequestExact(Prop("strawberry"), 1);
        Land(f);
        var landed = pear.Texture;
        Assert.NotNull(landed);
        // Here the raster landed first, so Complete only hands over what is there and leaves
        // nothing pending.
        Assert.Same(landed, art.Complete(pear));
        Assert.Equal(0, art.Pending);
    }

    [Fact]
    public void AFileReadAheadIsTheOneALaterLoadGivesAndAMissingOneIsLeftToTheLoad()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var art = ArtSystem.Of();
        var props = ArtFiles.Art("props.svg");
        var missing = ArtFiles.Art("no-such-drawing.svg");

        // The drawing is named twice, so a repeat must do no harm. The missing file must stay
        // silent here: the log is still empty after the good drawing loads, and the error appears
        // only when the missing file itself is loaded.
        art.Preload(props, missing, props);
        var loaded = art.Load(props);

        Assert.NotNull(loaded?.Part("apple"));
        Assert.Same(loaded, art.Load(props));
        Assert.Empty(f.Logged);
        Assert.Null(art.Load(missing));
        Assert.Contains(f.Logged, static e => e.Level == LogLevel.Error && e.Message.Contains("no-such-drawing", System.StringComparison.Ordinal));
    }

    [Fact]
    public void DrawingsOfManyFilesAskedForAtOnceAllLandAsEachWouldAlone()
    {
        using var f = new EngineFixture();
        var art = ArtSystem.Of();
        ArtPart Whole(string file) => VectorArt.Load(ArtFiles.Art(file))!.Whole;
        var parts = new[] { Prop("apple"), Prop("strawberry"), Whole("pello.svg"), Whole("bear.svg"), Whole("penguin.svg"), Whole("flags.svg"), Whole("ui.svg") };
        var asked = new List<(ArtPart Part, double Scale, ArtTexture Texture)>();
        foreach (var scale in new[] { 0.25, 0.5 })
        {
            // Seven parts at two scales put fourteen requests in hand before any is waited for, so
            // they are worked off together.
            asked.AddRange(parts.Select(p => (p, scale, art.RequestExact(p, scale))));
        }
        art.CompletePending();
        Assert.Equal(0, art.Pending);
        foreach (var (part, scale, texture) in asked)
        {
            // Rasterise draws the part directly, without the art system, and so gives the size to
            // compare with. The test owns this texture and disposes it. The part's name stands on
            // both sides of the comparison only so that a failure tells which drawing differed.
            var alone = part.Rasterise(scale);
            Assert.Equal((part.ToString(), alone.Width, alone.Height), (part.ToString(), texture.Texture!.Width, texture.Texture.Height));
            alone.Dispose();
        }
    }

    [Fact]
    public void AWarmedUpLookShowsInTheFrameARendererSwapsToItAndAnUnwarmedOneLater()
    {
        using var f = new EngineFixture();
        // The holder has the same scale of 2 as the renderer, so the strawberry is rastered at the
        // very size the swap will need. The null among the parts must be passed over.
        var holder = new SceneObject("Warm") { Components = { new ArtWarmUp { Parts = [Prop("strawberry"), null] } } };
        holder.Transform.LocalScale = new Vec3(2, 2, 1);
        var shown = Showing(Prop("apple"));
        shown.Transform.LocalScale = new Vec3(2, 2, 1);
        Stage(f, "S", holder, shown);
        Land(f);
        var renderer = shown.GetComponent<ArtRenderer>()!;
        renderer.Art = Prop("strawberry");
        // One step and no CompletePending: the strawberry can be in this frame only if its raster
        // had landed before the swap.
        f.Step();
        var warmed = f.Runtime.Draw.List.Items[0].Texture;
        renderer.Art = Prop("blueberry");
        f.Step();
        // The list is read after the swap to the blueberry, which nobody warmed up. It is empty,
        // so a renderer given new art does not go on showing the old art while it waits.
        Assert.Equal((true, 0), (warmed is not null, f.Runtime.Draw.List.Count));
        Land(f);
        Assert.Equal(warmed!.Width, ArtSystem.Of().Request(Prop("strawberry"), 2).Texture!.Width);
    }

    [Fact]
    public void ARendererHiddenWithItsRastersFreedDrawsTheSameSizeAgainTheFrameItShows()
    {
        using var f = new EngineFixture();
        var apple = Showing(Prop("apple"));
        Stage(f, "S", apple);
        Land(f);
        var raster = f.Runtime.Draw.List.Items[0].Texture;

        apple.SetActive(false);
        // Freeing works on the hidden object too: its raster is disposed and the art system holds
        // none, so the next frame has nothing left to reuse.
        ArtSystem.FreeRastersUnder(apple);
        Assert.True(raster.IsDisposed);
        Assert.Equal(0, ArtSystem.Of().Count);

        apple.SetActive(true);
        // A single step must be enough here. The renderer drew this size before it was hidden, so
        // the raster is made again within the frame instead of leaving the object blank until a
        // later one.
        f.Step();
        var again = Assert.Single(f.Runtime.Draw.List.Items.ToArray()).Texture;
        Assert.Equal((raster.Width, raster.Height), (again.Width, again.Height));
        // Nothing else was asked for it: once the workers are idle, the frame still draws the raster it drew at once.
        Land(f);
        Assert.Same(again, Assert.Single(f.Runtime.Draw.List.Items.ToArray()).Texture);
    }

    [Fact]
    public void ARendererDrawsTheSizeItHasUntilTheSizeForANewWindowLands()
    {
        using var f = new EngineFixture();
        var apple = Showing(Prop("apple"));
        Stage(f, "S", apple);
        // Nothing has landed yet and there is no earlier size to fall back on, so the first frame
        // draws nothing.
        f.Step();
        Assert.Equal(0, f.Runtime.Draw.List.Count);
        Land(f);
        var small = f.Runtime.Draw.List.Items[0].Texture;
        Assert.Equal(200, small.Width);

        // Two pixels to a screen unit call for a raster of 400 instead of 200. The old one must
        // stay alive until the new one lands, since frames in between still draw it, and is
        // disposed after that.
        Screen.PixelScale = 2;
        f.Step();
        Assert.Same(small, f.Runtime.Draw.List.Items[0].Texture);
        Land(f);
        var sharp = f.Runtime.Draw.List.Items[0].Texture;
        Assert.Equal(400, sharp.Width);
        Assert.True(small.IsDisposed);

        // The quad covers the same 200 screen units at either size.
        var item = f.Runtime.Draw.List.Items[0];
        // An object at the origin lies at (683, 384), the middle of a 1366 by 768 screen, with
        // half of its 200 units on either side.
        Assert.Equal(new Vec2(683 - 100, 384 - 100), item.P0);
        Assert.Equal(new Vec2(683 + 100, 384 + 100), item.P2);
    }

    [Fact]
    public void ARendererAsksForALargerStepAsItGrowsAndASmallerOneOnlyFourStepsDown()
    {
        using var f = new EngineFixture();
        var apple = Showing(Prop("apple"));
        Stage(f, "S", apple);
        // Scale, then the width drawn: 1.25 and 1.3 share the step 2^(2/4); back at 1 the larger size is kept, at 0.5
        // (four steps below it and more) a smaller one is asked for, and so again after growing back.
        (double Scale, int Width)[] steps = [(1, 200), (1.25, 283), (1.3, 283), (1, 283), (0.5, 100), (0.45, 100), (1.3, 283), (1, 283), (0.5, 100)];
        // The order of the entries matters, as one renderer goes through them all and its choice
        // depends on the raster it holds. Holding 283 (step 2), scale 1 is step 0, only two down,
        // and keeps it; scale 0.5 is step -4, six down, and gets 100. Scale 0.45 rounds up to that
        // same step, so it stays at 100.
        foreach (var (scale, width) in steps)
        {
            apple.Transform.LocalScale = new Vec3(scale, scale, 1);
            Land(f);
            Assert.Equal((scale, width), (scale, f.Runtime.Draw.List.Items[0].Texture.Width));
        }
    }

    [Fact]
    public void ARendererWithAMostRasterScaleStretchesThatSizeOverWhatItCovers()
    {
        using var f = new EngineFixture();
        var apple = Showing(Prop("apple"));
        apple.Transform.LocalScale = new Vec3(3, 3, 1);
        // The raster stops at scale 1 while the object stands at 3, so 200 pixels are stretched
        // over 600 units.
        apple.GetComponent<ArtRenderer>()!.MaxRasterScale = 1;
        Stage(f, "S", apple);
        Land(f);

        var item = f.Runtime.Draw.List.Items[0];
        Assert.Equal(200, item.Texture.Width);
        Assert.Equal(600, item.P1.X - item.P0.X, 6);
    }

    [Fact]
    public void ARendererWithALeastRasterScaleGrowsIntoItsOneRaster()
    {
        using var f = new EngineFixture();
        var apple = Showing(Prop("apple"));
        // The least scale of 2 gives 400 pixels even while the object stands at 1. Growing up to 2
        // never needs more than that, so the same texture must serve throughout and only the quad
        // widens, to 260, 320 and 400.
        apple.GetComponent<ArtRenderer>()!.MinRasterScale = 2;
        Stage(f, "S", apple);
        Land(f);
        var first = f.Runtime.Draw.List.Items[0].Texture;
        Assert.Equal(400, first.Width);
        foreach (var scale in new[] { 1.3, 1.6, 2 })
        {
            apple.Transform.LocalScale = new Vec3(scale, scale, 1);
            Land(f);
            var item = f.Runtime.Draw.List.Items[0];
            Assert.Same(first, item.Texture);
            Assert.Equal(200 * scale, item.P1.X - item.P0.X, 6);
        }
    }

    [Fact]
    public void ArtIsFreedWithTheSceneThatAskedForItUnlessAKeptObjectOrTheNextSceneDid()
    {
        using var f = new EngineFixture();
        var kept = Showing(Prop("blueberry"));
        Stage(f, "First", Showing(Prop("apple")), Showing(Prop("strawberry")), kept);
        kept.KeepAcrossScenes();
        // No renderer shows the dumpling. It is asked for directly while the first scene is
        // loaded, and so goes with that scene.
        var asked = ArtSystem.Of().Request(Prop("dumpling"), 1);
        Land(f);
        var textures = Shown();

        Stage(f, "Second", Showing(Prop("strawberry")));
        // The step gives the second scene's strawberry a frame to claim its raster. The apple has
        // no claim left, while the blueberry is still held by the object kept across scenes.
        f.Step();
        Assert.True(textures["apple"].IsDisposed);
        Assert.True(asked.IsFreed);
        Assert.False(textures["strawberry"].IsDisposed);
        Assert.Same(textures["strawberry"], Shown()["strawberry"]);
        Assert.False(textures["blueberry"].IsDisposed);
    }

    [Fact]
    public void ReleasingUnusedArtFreesWhatNothingShowsAndKeepsWhatIsShownOrAskedFor()
    {
        using var f = new EngineFixture();
        var gone = Showing(Prop("apple"));
        var stays = Showing(Prop("strawberry"));
        Stage(f, "S", gone, stays);
        var asked = ArtSystem.Of().Request(Prop("dumpling"), 1);
        Land(f);
        var textures = Shown();

        gone.Destroy();
        f.Step();
        // The result counts what was freed: the apple alone, whose object is destroyed. The
        // dumpling is shown by nothing, yet a direct request is enough to keep it.
        Assert.Equal(1, ArtSystem.Of().ReleaseUnused());
        Assert.True(textures["apple"].IsDisposed);
        Assert.False(textures["strawberry"].IsDisposed);
        Assert.False(asked.IsFreed);
        f.Step();
        Assert.Same(textures["strawberry"], Shown()["strawberry"]);
    }

    /// <summary>
    /// Maps each renderer's object name to the texture it holds. Call it only when every renderer
    /// has a landed raster, since a missing one is not allowed for; of two objects with one name,
    /// the later found wins.
    /// </summary>
    private static System.Collections.Generic.Dictionary<string, Texture> Shown()
    {
        var shown = new System.Collections.Generic.Dictionary<string, Texture>();
        foreach (var r in SceneObject.FindAll<ArtRenderer>())
        {
            shown[r.Object.Name] = r.Shown!.Texture!;
        }
        return shown;
    }

    [Fact]
    public void PartsRecordedAheadAreTheRigsLayersAndDrawAsTheyWouldHaveWhileAMissingFileOrAFaultyPickIsLeftAlone()
    {
        using var f = new EngineFixture();
        var art = ArtSystem.Of();
        var file = ArtFiles.Art("pello.svg");
        var rig = CutoutRig.Build(file, 1)!;
        var layers = CutoutRig.Layers(VectorArt.Load(file)!, 1);
        // Hidden alternatives have layers too, so inactive ones are included. Keys are compared in
        // order, so Layers must list them just as the built rig's tree does.
        Assert.Equal(rig.GetComponentsInChildren<CutoutLayer>(includeInactive: true).Select(static l => l.Part.Key), layers.Select(static p => p.Key));

        art.RecordAhead(file, a => CutoutRig.Layers(a, 1));
        // A pick that throws and a file that does not exist are queued beside the good one.
        // Neither may reach the caller or keep the background work from going idle within the ten
        // seconds allowed below.
        art.RecordAhead(ArtFiles.Art("props.svg"), static _ => throw new System.InvalidOperationException("no parts"));
        art.RecordAhead(ArtFiles.Art("missing.svg"), static a => [a.Whole]);
        Assert.True(BackgroundWork.WaitUntilIdle(10_000));
        var head = layers.First(static p => p.GroupId == "head");
        var raster = art.RequestExact(head, 1.5);
        art.CompletePending();
        // Comparing every pixel with a direct Rasterise shows that recording ahead changes nothing
        // in the picture.
        Assert.Equal(head.Rasterise(1.5).Pixels, raster.Texture!.Pixels);
        Assert.Equal(0, art.Pending);
    }
}
