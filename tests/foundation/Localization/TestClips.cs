using System.IO;
using System.Text;

namespace Tolvo.Tests;

/// <summary>Tiny WAV files for sound folders in tests: a few samples of silence, mono, 8000 Hz.</summary>
internal static class TestClips
{
    private const int Rate = 8000;
    private const int Samples = 80;

    /// <summary>Writes a clip at <paramref name="relativePath"/> (with its extension) under <paramref name="content"/>.</summary>
    public static void Write(string content, string relativePath)
    {
        var full = Path.Combine(content, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, Wav());
    }

    private static byte[] Wav()
    {
        var data = new byte[Samples * 2];
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write("RIFF"u8);
        w.Write(36 + data.Length);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        return stream.ToArray();
    }
}
