using System;
using System.IO;
using System.Text;
using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>Makes assets of the known kinds from a bundle entry's bytes; anything else is refused.</summary>
internal static class BundleAssets
{
    public static BundleEntryKind? KindOf(BundleIndex.Entry entry) => entry.kind switch
    {
        "clip" => BundleEntryKind.Clip,
        "text" => BundleEntryKind.Text,
        "data" => BundleEntryKind.Data,
        "image" => BundleEntryKind.Image,
        "manifest" => BundleEntryKind.Manifest,
        _ => null,
    };

    public static string KindName(BundleEntryKind kind) => kind.ToString().ToLowerInvariant();

    public static bool CanMake<T>(BundleIndex.Entry entry) => KindOf(entry) switch
    {
        BundleEntryKind.Clip => typeof(T) == typeof(AudioClip),
        BundleEntryKind.Image => typeof(T) == typeof(Sprite),
        BundleEntryKind.Text => typeof(T) == typeof(TextAsset),
        BundleEntryKind.Data or BundleEntryKind.Manifest => typeof(T) == typeof(TextAsset) || BundleDataTypes.IsAllowed(typeof(T)),
        _ => false,
    };

    /// <summary>
    /// The asset of <paramref name="entry"/>, whose bytes <paramref name="bytes"/> reads; none, with an error logged,
    /// when they cannot be read or made into one. An Ogg clip whose <paramref name="header"/> is given is made
    /// without reading its bytes.
    /// </summary>
    public static T? Make<T>(BundleIndex.Entry entry, Func<byte[]> bytes, OggHeader? header) where T : class
    {
        if (!CanMake<T>(entry))
        {
            return null;
        }
        try
        {
            return KindOf(entry) switch
            {
                BundleEntryKind.Clip => Clip(entry, bytes, header) as T,
                BundleEntryKind.Image => Image(entry, bytes()) as T,
                _ when typeof(T) == typeof(TextAsset) => new TextAsset(entry.name, bytes()) as T,
                _ => Data<T>(entry, bytes()),
            };
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Bundle entry " + entry.name + " cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// The header of the Ogg clip <paramref name="entry"/> in <paramref name="bytes"/>; none for a WAV clip, or when
    /// the bytes hold no Ogg Vorbis header (making the clip then reads them again and reports why).
    /// </summary>
    public static OggHeader? ClipHeader(BundleIndex.Entry entry, byte[] bytes)
    {
        if (IsWav(entry))
        {
            return null;
        }
        try
        {
            return OggHeader.Read(bytes, entry.name);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>A bundle's Ogg clips decode when first played, reading their bytes again then, so loading the bundle decodes none of them.</summary>
    private static AudioClip Clip(BundleIndex.Entry entry, Func<byte[]> bytes, OggHeader? header)
    {
        if (!IsWav(entry))
        {
            return header is { } known ? AudioClip.FromOggDeferred(known, bytes, entry.name) : AudioClip.FromOggDeferred(bytes, entry.name);
        }
        using var stream = new MemoryStream(bytes(), writable: false);
        return AudioClip.FromWav(stream, entry.name);
    }

    private static bool IsWav(BundleIndex.Entry entry) => Path.GetExtension(entry.file).Equals(".wav", StringComparison.OrdinalIgnoreCase);

    private static Sprite? Image(BundleIndex.Entry entry, byte[] bytes) =>
        TextureFiles.Decode(bytes, entry.name) is { } texture ? new Sprite(texture, name: entry.name) : null;

    private static T? Data<T>(BundleIndex.Entry entry, byte[] bytes) where T : class
    {
        if (Json.TryRead<T>(Encoding.UTF8.GetString(bytes), out var value, out var error))
        {
            return value;
        }
        Log.Error("Bundle entry " + entry.name + " is not a " + typeof(T).Name + ": " + error);
        return null;
    }
}
