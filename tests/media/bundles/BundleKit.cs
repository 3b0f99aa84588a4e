using System;
using System.IO;
using System.IO.Compression;
using System.Linq;
using System.Text;
using Pello.Engine;
using Tolvo.Bundles;

namespace Tolvo.Tests;

/// <summary>Bundle files for tests: packed ones, and ones broken in chosen ways.</summary>
internal static class BundleKit
{
    public static byte[] Wav(int samples = 80)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write("RIFF"u8);
        w.Write(36 + (samples * 2));
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        w.Write(16000);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>A bundle with a clip "46", a text "note" and a record "tuning".</summary>
    public static byte[] Sample(string name = "english.locale") => BundlePacker.Pack(name,
    [
        ("46.wav", BundleEntryKind.Clip, Wav()),
        ("note.txt", BundleEntryKind.Text, Encoding.UTF8.GetBytes("hello")),
        ("tuning.json", BundleEntryKind.Data, Encoding.UTF8.GetBytes("""{ "speed": 3 }""")),
    ]);

    /// <summary>The Ogg Vorbis tone the tests embed: a short mono sound.</summary>
    public static byte[] Tone()
    {
        using var tone = typeof(BundleKit).Assembly.GetManifestResourceStream("tone.ogg") ?? throw new InvalidOperationException("The tone is not embedded.");
        using var copy = new MemoryStream();
        tone.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>A bundle <paramref name="name"/> of Ogg clips.</summary>
    public static byte[] Clips(string name, params (string Name, byte[] Ogg)[] clips) =>
        BundlePacker.Pack(name, [.. clips.Select(static c => (c.Name + ".ogg", BundleEntryKind.Clip, c.Ogg))]);

    /// <summary>A zip whose index is <paramref name="index"/> and whose other entries are <paramref name="files"/>.</summary>
    public static byte[] Zip(string index, params (string Name, byte[] Bytes)[] files)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(zip, BundleIndex.FileName, Encoding.UTF8.GetBytes(index));
            foreach (var (name, bytes) in files)
            {
                Add(zip, name, bytes);
            }
        }
        return output.ToArray();
    }

    public static string WriteLocal(AppFolders folders, string platform, string name, byte[] bytes)
    {
        var path = Path.Combine(folders.Content, platform, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static void Add(ZipArchive zip, string name, byte[] bytes)
    {
        using var stream = zip.CreateEntry(name).Open();
        stream.Write(bytes);
    }

    /// <summary>A record a bundle may be read into once allowed.</summary>
    public sealed class Tuning
    {
        public int speed { get; set; }
    }
}
