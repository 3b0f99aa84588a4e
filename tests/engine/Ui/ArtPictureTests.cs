/*
 * Tests how an ArtPicture turns vector art into quads by way of rasters that ArtSystem makes
 * outside the frame. A picture on a canvas asks for a raster of the size it needs when a frame is
 * stepped, and draws with it once it has landed. The tests read the result from the runtime's draw
 * list, using Land to bring a request through to the screen. Rasters can be shared between
 * pictures, which decides when freeing one disposes of it.
 */
using Pello.Engine.Ui;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ArtPictureTests
{
    /// <summary>
    /// The order matters: the first step lets pictures ask for rasters, CompletePending finishes
    /// that work, and the second step lands it and draws. Without the first, a picture just added
    /// would have nothing pending.
    /// </summary>
    private static void Land(EngineFixture f)
    {
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
    }

    [Fact]
    public void APictureShowsNothingUntilItsRasterLandsThenOneForTheRealPixels()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        var apple = VectorArt.Load(ArtFiles.Art("props.svg"))!.Part("apple")!;
        var picture = new ArtPicture { Art = apple };
        canvas.Add(UiTree.Node("Apple").Attach(picture).Size(100, 100));
        f.Step();
        Assert.False(picture.IsReady);
        Assert.Equal(0, f.Runtime.Draw.List.Count);

        Land(f);
        Assert.True(picture.IsReady);
        var small = Assert.Single(f.Runtime.Draw.List.Items.ToArray()).Texture;
        // The node is 100 wide at pixel scale 1, and the raster may be up to two pixels wider; at
        // scale 2 the same allowance gives 200 to 202.
        Assert.InRange(small.Width, 100, 102);

        // A window twice as large asks for twice the pixels and shows the old raster until they land.
        Screen.PixelScale = 2;
        f.Step();
        Assert.Same(small, f.Runtime.Draw.List.Items[0].Texture);
        Land(f);
        Assert.InRange(f.Runtime.Draw.List.Items[0].Texture.Width, 200, 202);
    }

    [Fact]
    public void FreedRastersGoAtOnceUnlessAnotherPictureShowsThemAndAreDrawnAgainAtOnceWhenShown()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        var props = VectorArt.Load(ArtFiles.Art("props.svg"))!;
        var picture = new ArtPicture { Art = props.Part("apple") };
        var node = UiTree.Node("Apple").Attach(picture).Size(100, 100);
        var twin = new ArtPicture { Art = props.Part("apple") };
        var twinNode = UiTree.Node("Twin").Attach(twin).Size(100, 100);
        canvas.Add(node);
        canvas.Add(twinNode);
        Land(f);
        var raster = f.Runtime.Draw.List.Items[0].Texture;

        // Another picture still shows the raster: it stays.
        node.SetActive(false);
        picture.FreeRasters();
        Assert.False(raster.IsDisposed);

        // With both nodes inactive, this second call gives up the last use, so the raster must be
        // disposed at once.
        twinNode.SetActive(false);
        twin.FreeRasters();
        Assert.True(raster.IsDisposed);
        Assert.False(ArtSystem.Of().IsPendingIn(Scene.Active));

        // Shown again, it draws the same size at once, without waiting for the worker.
        node.SetActive(true);
        Assert.False(ArtSystem.Of().IsPendingIn(Scene.Active));
        f.Step();
        Assert.True(picture.IsReady);
        // Only one node is active again, hence a single quad. The old raster was disposed, so
        // widths are compared and not instances.
        Assert.Equal(raster.Width, Assert.Single(f.Runtime.Draw.List.Items.ToArray()).Texture.Width);
    }

    [Fact]
    public void AFilledPictureShowsOnlyItsShare()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        var apple = VectorArt.Load(ArtFiles.Art("props.svg"))!.Part("apple")!;
        var picture = new ArtPicture { Art = apple, Fill = ImageFill.Horizontal, FillAmount = 0.25 };
        canvas.Add(UiTree.Node("Apple").Attach(picture).Anchor(0, 0).Size(200, 200));
        Land(f);
        var quad = f.Runtime.Draw.List.Items[0];
        // A share of 0.25 of a width of 200 is 50.
        Assert.Equal(50, quad.P1.X - quad.P0.X, 6);
    }
}
