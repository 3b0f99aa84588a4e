/*
 * Writes a rastered apple to a temporary folder as PNG and JPEG and reads both back, then checks
 * that an image which cannot be read gives null and a logged error.
 */
using System;
using System.IO;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ImageFileTests
{
    [Fact]
    public void PngAndJpegFilesReadBackIntoTextures()
    {
        using var f = new EngineFixture();
        var folder = TempFolder.New("images");
        using var apple = VectorArt.Load(ArtFiles.Art("props.svg"))!.Part("apple")!.Rasterise();
        TextureFiles.SavePng(apple, Path.Combine(folder, "apple.png"));
        File.WriteAllBytes(Path.Combine(folder, "apple.jpg"), TextureFiles.EncodeJpeg(apple, 95));

        var png = TextureFiles.Load(Path.Combine(folder, "apple.png"))!;
        var jpeg = TextureFiles.Load(Path.Combine(folder, "apple.jpg"))!;
        Assert.Equal(apple.Pixels, png.Pixels);
        Assert.Equal((200, 200), (jpeg.Width, jpeg.Height));
        // PNG gives back the exact pixels, but JPEG is lossy even at quality 95, so its colour
        // need only be near.
        VectorArtTests.AssertNear(apple.GetPixel(100, 89), jpeg.GetPixel(100, 89), 0.04f);
        // JPEG stores no transparency, so even the corner comes back opaque.
        Assert.Equal(1, jpeg.GetPixel(0, 0).A);
    }

    [Fact]
    public void AMissingOrBrokenImageLogsAnErrorNamingIt()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var folder = TempFolder.New("images");
        File.WriteAllText(Path.Combine(folder, "notes.png"), "not a picture");
        Assert.Null(TextureFiles.Load(Path.Combine(folder, "moon.png")));
        // This file exists but holds plain text, so it fails in decoding; the one before it fails
        // in being found.
        Assert.Null(TextureFiles.Load(Path.Combine(folder, "notes.png")));
        var errors = f.Logged.FindAll(static e => e.Level == LogLevel.Error);
        Assert.Contains("moon.png", errors[0].Message, StringComparison.Ordinal);
        Assert.Contains("notes.png", errors[1].Message, StringComparison.Ordinal);
    }
}
