using System;
using System.IO;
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

    /// <summary>
    /// Reads a PNG or JPEG file from the content folder (a relative path inside it) or a full path. A missing or
    /// unreadable file logs an error naming it and gives none.
    /// </summary>
    public static Texture? Load(string file)
    {
        if (ContentFiles.Resolve(file) is not { } path)
        {
            return null;
        }
        if (!File.Exists(path))
        {
            Log.Error($"Image file {path} is missing.");
            return null;
        }
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Image file {path} cannot be read: {e.Message}");
            return null;
        }
        var texture = Decode(data, Path.GetFileNameWithoutExtension(path));
        if (texture is null)
        {
            Log.Error($"Image file {path} is not a PNG or JPEG image.");
        }
        return texture;
    }

    /// <summary>The texture as PNG bytes.</summary>
    public static byte[] EncodePng(Texture texture) => Encode(texture, SKEncodedImageFormat.Png, 100);

    /// <summary>The texture as JPEG bytes, its transparency dropped onto black; <paramref name="quality"/> from 1 to 100.</summary>
    public static byte[] EncodeJpeg(Texture texture, int quality = 90) => Encode(texture, SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    /// <summary>Writes the texture as a PNG file, whole or not at all.</summary>
    public static void SavePng(Texture texture, string path) => AtomicFile.WriteAllBytes(path, EncodePng(texture));

    private static byte[] Encode(Texture texture, SKEncodedImageFormat format, int quality)
    {
        using var image = ToImage(texture);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }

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
