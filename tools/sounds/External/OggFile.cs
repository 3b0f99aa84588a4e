using System;
using System.Globalization;
using NVorbis;

namespace Pello.Sounds;

/// <summary>
/// The committed format. Encoding goes through sox; decoding uses the same decoder as the game, in process, so that
/// the checks measure exactly what a player will hear and need none of the sound programs.
/// </summary>
public static class OggFile
{
    public static void Write(Clip clip, string path, int quality) =>
        Sox.Write(clip, path, ["-C", quality.ToString(CultureInfo.InvariantCulture)], []);

    public static Clip Read(string path)
    {
        using var reader = new VorbisReader(path);
        var frames = checked((int)reader.TotalSamples);
        var samples = new float[frames * reader.Channels];
        var read = 0;
        while (read < samples.Length)
        {
            var count = reader.ReadSamples(samples, read, samples.Length - read);
            if (count == 0)
            {
                break;
            }
            read += count;
        }
        return new Clip(read == samples.Length ? samples : samples.AsSpan(0, read - (read % reader.Channels)).ToArray(), reader.Channels, reader.SampleRate);
    }
}
