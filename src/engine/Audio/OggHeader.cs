using System;
using System.Buffers.Binary;
using System.IO;

namespace Pello.Engine;

/// <summary>
/// What an Ogg Vorbis file says of itself without being decoded: its channels and sample rate, from the first
/// packet, and its length in samples, from the position of its last page. Reading it costs a scan of the file's
/// last bytes, where decoding costs a pass over every packet.
/// </summary>
public readonly record struct OggHeader(int Channels, int SampleRate, long SampleCount)
{
    private const int PageHeaderBytes = 27;
    private const int SegmentCountOffset = 26;
    private const int GranuleOffset = 6;
    private const int HeaderTypeOffset = 5;
    private const byte EndOfStream = 0x04;
    private const byte IdentificationPacket = 0x01;
    private const int ChannelsOffset = 11;
    private const int SampleRateOffset = 12;
    private const int IdentificationBytes = 30;

    private static ReadOnlySpan<byte> Capture => "OggS"u8;

    private static ReadOnlySpan<byte> Vorbis => "vorbis"u8;

    /// <summary>Reads the header of the file in <paramref name="ogg"/>; throws <see cref="InvalidDataException"/> naming <paramref name="name"/> when it is no Ogg Vorbis file.</summary>
    public static OggHeader Read(ReadOnlySpan<byte> ogg, string name)
    {
        if (ogg.Length < PageHeaderBytes || !ogg.StartsWith(Capture))
        {
            throw Invalid(name, "it does not start with an Ogg page");
        }
        var packet = PageHeaderBytes + ogg[SegmentCountOffset];
        if (ogg.Length < packet + IdentificationBytes || ogg[packet] != IdentificationPacket || !ogg.Slice(packet + 1, Vorbis.Length).SequenceEqual(Vorbis))
        {
            throw Invalid(name, "its first packet is no Vorbis identification header");
        }
        var channels = ogg[packet + ChannelsOffset];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(ogg[(packet + SampleRateOffset)..]);
        var samples = LastGranule(ogg);
        if (channels < 1 || rate < 1 || samples < 0)
        {
            throw Invalid(name, FormattableString.Invariant($"it announces {channels} channels at {rate} Hz and {samples} samples"));
        }
        return new OggHeader(channels, rate, samples);
    }

    /// <summary>The granule position of the last page, the one marked as the stream's end; -1 when there is none.</summary>
    private static long LastGranule(ReadOnlySpan<byte> ogg)
    {
        for (var at = ogg.Length - PageHeaderBytes; at >= 0; at--)
        {
            if (ogg[at] == Capture[0] && ogg.Slice(at, Capture.Length).SequenceEqual(Capture) && (ogg[at + HeaderTypeOffset] & EndOfStream) != 0)
            {
                return BinaryPrimitives.ReadInt64LittleEndian(ogg[(at + GranuleOffset)..]);
            }
        }
        return -1;
    }

    private static InvalidDataException Invalid(string name, string why) => new($"Sound \"{name}\" is not a readable Ogg Vorbis stream: {why}.");
}
