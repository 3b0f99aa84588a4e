using System;
using SkiaSharp;

namespace Pello.Engine;

/// <summary>Reads and writes textures as PNG or JPEG image files.</summary>
public static class TextureFiles
{
    /// <summary>Decodes a PNG or JPEG image; gives none for data that is not a readable image.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> data, string name = "")
    {
        using var codec = SKCodec.Create(new SKMemoryStream(data.ToArray()));
        if (codec is null)
        {
            return null;
        }
        using var decoded = SKBitmap.Decode(codec);
        if (decoded is null || decoded.Width == 0 || decoded.Height == 0)
        {
            return null;
        }
        return FromBitmap(decoded, name);
    }

    /// <summary>The texture as PNG bytes.</summary>
    public static byte[] EncodePng(Texture texture)
    {
        using var image = ToImage(texture);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes the texture as a PNG file, whole or not at all.</summary>
    public static void SavePng(Texture texture, string path) => AtomicFile.WriteAllBytes(path, EncodePng(texture));

    /// <summary>A Skia image sharing nothing with the texture.</summary>
    internal static SKImage ToImage(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, texture.Pixels);
    }

    /// <summary>Copies a Skia bitmap of any format into a new texture.</summary>
    internal static Texture FromBitmap(SKBitmap bitmap, string name)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height, name);
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType == SKAlphaType.Premul)
        {
            bitmap.GetPixelSpan().CopyTo(texture.Pixels);
            return texture;
        }
        using var converted = new SKBitmap(info);
        using (var canvas = new SKCanvas(converted))
        {
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        }
        converted.GetPixelSpan().CopyTo(texture.Pixels);
        return texture;
    }
}
