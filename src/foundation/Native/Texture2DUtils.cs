using System;
using System.IO;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Images as textures and sprites: read from files, encoded, and kept as cached promotional icons. A cached icon
/// that cannot be read is deleted, and only a file in the icon folder is ever deleted.
/// </summary>
public static class Texture2DUtils
{
    /// <summary>Reads the image at <paramref name="path"/>; false, with none, for a missing file or one that is no PNG or JPEG image (a failure is logged).</summary>
    public static bool TryLoad(string path, out Texture? texture)
    {
        texture = null;
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            texture = Create(File.ReadAllBytes(path));
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Read texture");
            texture = null;
        }
        return texture is not null;
    }

    /// <summary>A texture decoded from PNG or JPEG bytes, or none when they are no image.</summary>
    public static Texture? Create(byte[] data) => TextureFiles.Decode(data);

    public static byte[] EncodeToPNG(Texture texture) => TextureFiles.EncodePng(texture);

    public static byte[] EncodeToJPG(Texture texture) => TextureFiles.EncodeJpeg(texture);

    /// <summary>Keeps <paramref name="icon"/> as the promotional icon of <paramref name="alias"/>; an alias that names no plain file keeps nothing.</summary>
    public static void CacheLikeIconFor(string? alias, Texture icon)
    {
        if (ConstSettings.GetStorageIconPath(alias) is not { Length: > 0 } path)
        {
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(path, EncodeToPNG(icon));
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Save Icon.");
        }
    }

    /// <summary>
    /// A sprite over the whole image at <paramref name="path"/>, turning about its middle. A file that is no image
    /// writes an error line and answers false; when it is a cached icon, it is deleted as corrupt.
    /// </summary>
    public static bool TryLoadSprite(string path, out Sprite? sprite)
    {
        sprite = null;
        if (!File.Exists(path))
        {
            return false;
        }
        if (TryLoad(path, out var texture))
        {
            sprite = new Sprite(texture!);
            return true;
        }
        Log.Error("Can't read content at " + path);
        if (IsCachedIcon(path))
        {
            DeleteCorrupt(path);
        }
        return false;
    }

    /// <summary>The cached promotional icon of <paramref name="alias"/>.</summary>
    public static bool TryLoadIconFor(string? alias, out Sprite? sprite)
    {
        sprite = null;
        return ConstSettings.GetStorageIconPath(alias) is { Length: > 0 } path && TryLoadSprite(path, out sprite);
    }

    /// <summary>Whether <paramref name="path"/> lies directly in the icon folder: the only files this may delete.</summary>
    private static bool IsCachedIcon(string path)
    {
        if (Runtime.Current.Folders is not { } folders)
        {
            return false;
        }
        var folder = Path.GetFullPath(Path.Join(folders.Persistent, ConstSettings.cacheIconsFolder));
        var parent = Path.GetDirectoryName(Path.GetFullPath(path));
        return string.Equals(parent, folder, StringComparison.Ordinal);
    }

    private static void DeleteCorrupt(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Delete corrupted cache");
        }
    }
}
