/*
 * Checks the way from scene objects to the draw list and on to pixels. A step collects what the
 * camera sees into f.Runtime.Draw.List, and the tests read that list directly or render it with
 * SoftwareRenderer. Pausing the app or turning DrawsFrames off must leave the last list as it was.
 * A separate test sends a texture through PNG and back.
 */
using Xunit;

namespace Pello.Engine.Tests;

public sealed class DrawingTests
{
    private static Texture Solid(Color c, int size = 4)
    {
        var t = new Texture(size, size, "solid");
        t.Fill(c);
        return t;
    }

    [Fact]
    public void ASpriteIsDrawnWhereTheCameraSeesItAndSortedByLayerOrderThenDepth()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        // Half the view's height is 384 units, so one unit is one pixel on a screen 768 high.
        scene.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 384 } } });
        var red = Solid(Color.Hex("#F04357"));
        var blue = Solid(Color.Hex("#47A6F0"));
        var back = new SceneObject("Back") { Components = { new SpriteRenderer { Sprite = new Sprite(red, pixelsPerUnit: 0.04) } } };
        back.Transform.LocalPosition = new Vec3(0, 0, 5);
        var front = new SceneObject("Front") { Components = { new SpriteRenderer { Sprite = new Sprite(blue, pixelsPerUnit: 0.08) } } };
        front.Transform.LocalPosition = new Vec3(0, 0, 1);
        // The nearer sprite is added first, so the order checked below comes from depth and not
        // from adding.
        scene.Add(front);
        scene.Add(back);
        f.Step();

        var list = f.Runtime.Draw.List;
        Assert.Equal(2, list.Count);
        Assert.Same(red, list.Items[0].Texture);
        // Red is 4 / 0.04 = 100 pixels wide, so its first corner lies 50 short of the screen's
        // centre both ways.
        Assert.Equal(new Vec2(683 - 50, 384 - 50), list.Items[0].P0);

        var frame = SoftwareRenderer.Render(list, 1366, 768);
        Assert.Equal(Color.Hex("#47A6F0"), Round(frame.GetPixel(683, 384)));
        // Forty pixels from the centre is past blue's half width of 25 but within red's 50.
        Assert.Equal(Color.Hex("#F04357"), Round(frame.GetPixel(683 + 40, 384)));
        Assert.Equal(Color.Hex("#7FCDF2"), Round(frame.GetPixel(5, 5)));

        // A lower order puts blue first although it is nearer, so order outranks depth.
        front.GetComponent<SpriteRenderer>()!.Order = -1;
        f.Step();
        Assert.Same(blue, f.Runtime.Draw.List.Items[0].Texture);
    }

    [Fact]
    public void NothingIsCollectedWhileTheAppIsPaused()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        scene.Add(new SceneObject("Camera") { Components = { new Camera() } });
        scene.Add(new SceneObject("A") { Components = { new SpriteRenderer { Sprite = new Sprite(Solid(Color.White)) } } });
        f.Step();
        Assert.Equal(1, f.Runtime.Draw.List.Count);
        f.Runtime.SetPaused(true);
        f.Step();
        // The list keeps the item of the last running frame; it is not emptied.
        Assert.Equal(1, f.Runtime.Draw.List.Count);
    }

    [Fact]
    public void AHostThatDrawsNoFramesRunsThemWithoutCollectingUntilItDrawsAgain()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        scene.Add(new SceneObject("Camera") { Components = { new Camera() } });
        var mover = scene.Add(new SceneObject("A") { Components = { new SpriteRenderer { Sprite = new Sprite(Solid(Color.White)) } } });
        f.Step();
        f.Runtime.DrawsFrames = false;
        var frame = Time.FrameCount;
        scene.Add(new SceneObject("B") { Components = { new SpriteRenderer { Sprite = new Sprite(Solid(Color.White)) } } });
        mover.Transform.LocalMoveXTo(10, 0.01);
        f.Step(3);
        // Frames and tweens run on, the 0.01 s move being over within the first frame, yet the
        // list still lacks the object added meanwhile.
        Assert.Equal((1, frame + 3, 10.0), (f.Runtime.Draw.List.Count, Time.FrameCount, mover.Transform.LocalPosition.X));
        f.Runtime.DrawsFrames = true;
        f.Step();
        Assert.Equal(2, f.Runtime.Draw.List.Count);
    }

    [Fact]
    public void PngRoundTripKeepsPixels()
    {
        var t = Solid(Color.Hex("#52B152"), 8);
        t.SetPixel(1, 2, Color.Clear);
        var back = TextureFiles.Decode(TextureFiles.EncodePng(t))!;
        Assert.Equal(8, back.Width);
        Assert.Equal(Color.Hex("#52B152"), Round(back.GetPixel(0, 0)));
        // Only the alpha of the clear pixel is compared, not its colour.
        Assert.Equal(0, back.GetPixel(1, 2).A);
        // Bytes that are no picture give null instead of an exception.
        Assert.Null(TextureFiles.Decode([1, 2, 3]));
    }

    /// <summary>
    /// Snaps each channel to the nearest of 256 steps, so that colours which came through bytes
    /// compare equal to those made from hex.
    /// </summary>
    private static Color Round(Color c)
    {
        static float R(float v) => System.MathF.Round(v * 255) / 255f;
        return new Color(R(c.R), R(c.G), R(c.B), R(c.A));
    }
}
