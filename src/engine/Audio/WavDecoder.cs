/*
 * Turns a WAV stream into an AudioClip of 16-bit samples. Decode first copies the stream into one
 * array, because the chunk walk needs the total length to bound each chunk. It then steps from
 * chunk to chunk: ReadFormat checks the format chunk, and the first data chunk after it goes
 * through ToPcm16 and ends the walk. Chunks with other tags are skipped. Content that breaks these
 * rules throws an InvalidDataException naming the clip, while errors from reading the stream
 * itself pass through unchanged.
 */
using System;
using System.Buffers.Binary;
using System.IO;

namespace Pello.Engine;

/// <summary>Decodes a RIFF WAV file of integer PCM (8, 16, 24 or 32 bits) or 32-bit float into a clip.</summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatChunkMinimum = 16;

    /// <summary>Where the real format tag sits inside an extensible format chunk (the start of its sub-format).</summary>
    private const int ExtensibleSubFormatOffset = 24;

    public static AudioClip Decode(Stream stream, string name)
    {
        var bytes = ReadAll(stream);
        if (bytes.Length < RiffHeaderSize || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
        {
            throw Damaged(name, "it does not start with a RIFF WAVE header");
        }
        Format? format = null;
        var at = RiffHeaderSize;
        while (at + ChunkHeaderSize <= bytes.Length)
        {
            // Read as unsigned, so a size of 0xFFFFFFFF counts as huge and is cut to the bytes
            // that remain, which keeps both slices below inside the array.
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
            var body = at + ChunkHeaderSize;
            // A writer that streamed the file may leave the size unset or too large: the data runs to the file's end.
            var length = (int)Math.Min(size, (uint)(bytes.Length - body));
            if (Tag(bytes, at, "fmt "))
            {
                format = ReadFormat(bytes.AsSpan(body, length), name);
            }
            else if (Tag(bytes, at, "data"))
            {
                // Samples can't be interpreted without their width and channel count, so the
                // format must have been read by now.
                if (format is not { } f)
                {
                    throw Damaged(name, "its data comes before its format");
                }
                return AudioClip.FromPcm(name, ToPcm16(bytes.AsSpan(body, length), f), f.Channels, f.SampleRate);
            }
            // Chunks are padded to an even size.
            at = body + length + (length & 1);
        }
        throw Damaged(name, "it has no data chunk");
    }

    private static Format ReadFormat(ReadOnlySpan<byte> chunk, string name)
    {
        if (chunk.Length < FormatChunkMinimum)
        {
            throw Damaged(name, "its format chunk is too short");
        }
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        // The tag's two bytes at offset 24 need a chunk of at least 26 bytes. A shorter one keeps
        // the extensible tag, which the switch below rejects.
        if (tag == FormatExtensible && chunk.Length >= ExtensibleSubFormatOffset + 2)
        {
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[ExtensibleSubFormatOffset..]);
        }
        var format = new Format(
            tag,
            BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]),
            (int)BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]),
            BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]));
        var supported = format.Tag switch
        {
            FormatPcm => format.Bits is 8 or 16 or 24 or 32,
            FormatFloat => format.Bits == 32,
            _ => false,
        };
        // ToPcm16 relies on this check: at least 8 bits and one channel mean its frame size is
        // never zero when it divides.
        if (!supported || format.Channels < 1 || format.SampleRate < 1)
        {
            throw Damaged(name, $"its format (tag {format.Tag}, {format.Bits} bits, {format.Channels} channels, {format.SampleRate} Hz) is not one this reader takes");
        }
        return format;
    }

    private static short[] ToPcm16(ReadOnlySpan<byte> data, Format format)
    {
        var width = format.Bits / 8;
        var frameBytes = width * format.Channels;
        // Counts whole frames only, so every channel gets equally many samples: 10 bytes of 16-bit
        // stereo make 10 / 4 = 2 frames, hence 4 samples, and the last 2 bytes are dropped.
        var count = data.Length / frameBytes * format.Channels;
        var pcm = new short[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * width, width);
            // Wider integers keep their top 16 bits, so 24-bit skips its lowest byte, s[0]. 8-bit
            // is centred and scaled up: 0 becomes -32768, 128 becomes 0 and 255 becomes 32512.
            pcm[i] = (format.Tag, format.Bits) switch
            {
                // 8-bit WAV is unsigned around 128.
                (FormatPcm, 8) => (short)((s[0] - 128) << 8),
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s),
                (FormatPcm, 24) => (short)(s[1] | (s[2] << 8)),
                (FormatPcm, _) => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
                _ => Pcm16.FromFloat(BinaryPrimitives.ReadSingleLittleEndian(s)),
            };
        }
        return pcm;
    }

    private static byte[] ReadAll(Stream stream)
    {
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    /// <summary>
    /// A tag that would run past the end is a mismatch, not an exception.
    /// </summary>
    private static bool Tag(byte[] bytes, int at, string tag) =>
        at + 4 <= bytes.Length && bytes[at] == tag[0] && bytes[at + 1] == tag[1] && bytes[at + 2] == tag[2] && bytes[at + 3] == tag[3];

    private static InvalidDataException Damaged(string name, string reason) => new($"Sound \"{name}\" is not a readable WAV file: {reason}.");

    private readonly record struct Format(ushort Tag, int Channels, int SampleRate, int Bits);
}
