using System;
using System.Globalization;
using System.IO;
using NVorbis;

namespace Pello.Sounds;

/// <summary>
/// The committed format. Encoding goes through the reference encoder with a stream serial number of our choosing
/// (a random one would change every clip's bytes each time it is made); decoding uses the same decoder as the
/// game, in process, so that the checks measure exactly what a player hears and need none of the sound programs.
/// </summary>
public static class OggFile
{
    /// <summary>Encodes <paramref name="clip"/> at Vorbis <paramref name="quality"/> (0 to 10); the same clip and serial give the same bytes.</summary>
    public static void Write(Clip clip, string path, int quality, int serial)
    {
        var wav = Path.ChangeExtension(path, ".wav");
        Sox.Write(clip, wav, ["-e", "floating-point", "-b", "32"], []);
        try
        {
            ExternalTool.Run("oggenc", ["-Q", "-q", quality.ToString(CultureInfo.InvariantCulture), "-s", serial.ToString(CultureInfo.InvariantCulture), "-o", path, wav]);
        }
        finally
        {
            File.Delete(wav);
        }
    }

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
