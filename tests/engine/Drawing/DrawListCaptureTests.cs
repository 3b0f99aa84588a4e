/*
 * Checks a screen capture made from the draw list by decoding the written picture and looking at
 * its size and two of its pixels.
 */
using System.IO;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class DrawListCaptureTests
{
    [Fact]
    public void WithoutAWindowTheCaptureDrawsTheFrameAtTheScreensPixelsTimesItsScale()
    {
        using var f = new EngineFixture();
        var dir = TempFolder.New();
        f.Runtime.UseFolders(new AppFolders(dir, dir));
        var scene = f.LoadScene("S", _ => { });
        var pink = new Texture(4, 4, "pink");
        pink.Fill(Color.Hex("#F04357"));
        scene.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 384 } } });
        // Four pixels at 0.04 per unit make a square 100 units wide. The camera sees 768 units of
        // height, one per screen pixel, so at scale 2 the square covers 200 pixels around the
        // centre.
        scene.Add(new SceneObject("Square") { Components = { new SpriteRenderer { Sprite = new Sprite(pink, pixelsPerUnit: 0.04) } } });
        f.Step();
        Platform.ScreenCapture = new DrawListCapture();

        var path = Platform.CaptureScreen("frame.png", scale: 2)!;

        var picture = TextureFiles.Decode(File.ReadAllBytes(path))!;
        Assert.Equal((2732, 1536), (picture.Width, picture.Height));
        Assert.Equal(Color.Hex("#F04357"), Round(picture.GetPixel(1366, 768)));
        // Near the corner nothing is drawn, so the background shows.
        Assert.Equal(Color.Hex("#7FCDF2"), Round(picture.GetPixel(10, 10)));
    }

    private static Color Round(Color c)
    {
        static float R(float v) => System.MathF.Round(v * 255) / 255f;
        return new Color(R(c.R), R(c.G), R(c.B), R(c.A));
    }
}
