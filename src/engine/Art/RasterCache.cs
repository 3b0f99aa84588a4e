using System;
using System.Globalization;
using System.IO;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Pello.Engine;

/// <summary>
/// Rasters kept on disk between runs, so a drawing already drawn at a size is read back rather than drawn again. An
/// entry is keyed by the drawing's content (not its path), the part drawn and the scale, and holds its pixels,
/// compressed, with their hash: an entry that cannot be read, was written by another version, answers another key
/// or whose pixels do not match their hash is never shown; it is removed and the raster is drawn and kept again.
/// Any thread may use it; a drawing changed on disk has another content hash, so its old entries are never read.
/// </summary>
public sealed class RasterCache(string folder)
{
    private const string Magic = "PELLORST";
    private const int FormatVersion = 1;
    private const int HashBytes = 32;

    /// <summary>The folder the entries are kept in.</summary>
    public string Folder { get; } = folder;

    /// <summary>The raster of <paramref name="part"/> at <paramref name="scale"/> kept from an earlier run, or none.</summary>
    public ArtRaster? Read(ArtPart part, double scale)
    {
        var key = KeyOf(part, scale);
        var file = FileOf(key);
        if (!File.Exists(file))
        {
            return null;
        }
        try
        {
            if (TryRead(file, key, part.ToString()) is { } raster)
            {
                return raster;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException or ArgumentException)
        {
            // Read as damaged: drawn again below.
        }
        Log.Info($"Raster cache entry {file} is damaged or stale: drawn again");
        TryDelete(file);
        return null;
    }

    /// <summary>Keeps <paramref name="raster"/> of <paramref name="part"/> at <paramref name="scale"/>; a failure to write only logs.</summary>
    public void Write(ArtPart part, double scale, ArtRaster raster)
    {
        var key = KeyOf(part, scale);
        try
        {
            Directory.CreateDirectory(Folder);
            using var bytes = new MemoryStream();
            using (var writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
            {
                var texture = raster.Texture;
                writer.Write(Encoding.ASCII.GetBytes(Magic));
                writer.Write(FormatVersion);
                writer.Write(key);
                writer.Write(texture.Width);
                writer.Write(texture.Height);
                writer.Write(raster.Bounds.X);
                writer.Write(raster.Bounds.Y);
                writer.Write(raster.Bounds.Width);
                writer.Write(raster.Bounds.Height);
                writer.Write(SHA256.HashData(texture.Pixels));
                writer.Flush();
                using var packed = new ZLibStream(bytes, CompressionLevel.Fastest, leaveOpen: true);
                packed.Write(texture.Pixels);
            }
            AtomicFile.WriteAllBytes(FileOf(key), bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Raster of {part} not kept in {Folder}: {e.Message}");
        }
    }

    private static ArtRaster? TryRead(string file, string key, string name)
    {
        using var stream = File.OpenRead(file);
        using var reader = new BinaryReader(stream, Encoding.UTF8);
        if (Encoding.ASCII.GetString(reader.ReadBytes(Magic.Length)) != Magic || reader.ReadInt32() != FormatVersion || reader.ReadString() != key)
        {
            return null;
        }
        var width = reader.ReadInt32();
        var height = reader.ReadInt32();
        var bounds = new Rect(reader.ReadDouble(), reader.ReadDouble(), reader.ReadDouble(), reader.ReadDouble());
        var hash = reader.ReadBytes(HashBytes);
        if (width is <= 0 or > ArtRasteriser.MaxSide || height is <= 0 or > ArtRasteriser.MaxSide || !(bounds.Width > 0) || !(bounds.Height > 0))
        {
            return null;
        }
        var texture = new Texture(width, height, name);
        using (var packed = new ZLibStream(stream, CompressionMode.Decompress))
        {
            packed.ReadExactly(texture.Pixels);
        }
        if (!SHA256.HashData(texture.Pixels).AsSpan().SequenceEqual(hash))
        {
            texture.Dispose();
            return null;
        }
        return new ArtRaster(texture, bounds);
    }

    /// <summary>The drawing's content, the part's selection within it, and the scale to the last bit.</summary>
    private static string KeyOf(ArtPart part, double scale) =>
        part.Art.ContentHash + part.Key[part.Art.Path.Length..] + "@" + scale.ToString("R", CultureInfo.InvariantCulture);

    private string FileOf(string key) => Path.Combine(Folder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key))) + ".raster");

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A damaged entry left behind is read as damaged again, and never shown.
        }
    }
}
