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

    /// <summary>The stream's announced length, which may be an estimate; the array grows or shrinks to what decodes.</summary>
    private static int InitialCapacity(long totalSamples, int channels)
    {
        var values = totalSamples * channels;
        return values is > 0 and < int.MaxValue ? (int)values : ReadBlock;
    }
}
