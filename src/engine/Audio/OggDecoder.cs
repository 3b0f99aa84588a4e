using System;
using System.IO;
using NVorbis;

namespace Pello.Engine;

/// <summary>Decodes a whole Ogg Vorbis stream into a clip.</summary>
internal static class OggDecoder
{
    /// <summary>Float samples decoded per read; small enough to stay out of the large-object heap.</summary>
    private const int ReadBlock = 4096;

    public static AudioClip Decode(Stream stream, string name)
    {
        try
        {
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            var channels = reader.Channels;
            var pcm = new short[InitialCapacity(reader.TotalSamples, channels)];
            var count = 0;
            var block = new float[ReadBlock - (ReadBlock % channels)];
            int read;
            while ((read = reader.ReadSamples(block, 0, block.Length)) > 0)
            {
                if (count + read > pcm.Length)
                {
                    Array.Resize(ref pcm, Math.Max(pcm.Length * 2, count + read));
                }
                Pcm16.FromFloat(block.AsSpan(0, read), pcm.AsSpan(count));
                count += read;
            }
            if (count != pcm.Length)
            {
                Array.Resize(ref pcm, count - (count % channels));
            }
            return AudioClip.FromPcm(name, pcm, channels, reader.SampleRate);
        }
        catch (Exception e) when (e is not IOException)
        {
            // The decoder reports damaged data with several exception types; callers get one that names the clip.
            throw new InvalidDataException($"Sound \"{name}\" is not a readable Ogg Vorbis stream: {e.Message}", e);
        }
    }

    /// <summary>Channels, rate and length in samples from a stream's headers; throws as <see cref="Decode"/> does.</summary>
    public static (int Channels, int SampleRate, int SampleCount) ReadHeaders(byte[] bytes, string name)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            var samples = reader.TotalSamples;
            if (samples is < 0 or > int.MaxValue)
            {
                throw new InvalidDataException($"Sound \"{name}\" announces no usable length ({samples} samples).");
            }
            return (reader.Channels, reader.SampleRate, (int)samples);
        }
        catch (Exception e) when (e is not IOException)
        {
            throw new InvalidDataException($"Sound \"{name}\" is not a readable Ogg Vorbis stream: {e.Message}", e);
        }
    }

    /// <summary>
    /// Decodes to exactly <paramref name="sampleCount"/> samples a channel, as the headers announced: a stream that
    /// decodes short is padded with silence, and one that fails is logged and silent from where it broke.
    /// </summary>
    public static short[] DecodeExactly(byte[] bytes, string name, int channels, int sampleCount)
    {
        var pcm = new short[(long)sampleCount * channels];
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            var block = new float[ReadBlock - (ReadBlock % channels)];
            var count = 0;
            int read;
            while (count < pcm.Length && (read = reader.ReadSamples(block, 0, Math.Min(block.Length, pcm.Length - count))) > 0)
            {
                Pcm16.FromFloat(block.AsSpan(0, read), pcm.AsSpan(count));
                count += read;
            }
        }
        catch (Exception e)
        {
            Log.Error($"Sound \"{name}\" broke off while decoding: {e.Message}");
        }
        return pcm;
    }

    /// <summary>The stream's announced length, which may be an estimate; the array grows or shrinks to what decodes.</summary>
    private static int InitialCapacity(long totalSamples, int channels)
    {
        var values = totalSamples * channels;
        return values is > 0 and < int.MaxValue ? (int)values : ReadBlock;
    }
}
