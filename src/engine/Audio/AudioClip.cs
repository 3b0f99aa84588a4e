using System;
using System.IO;
using System.Threading.Tasks;

namespace Pello.Engine;

/// <summary>
/// A sound held in memory as interleaved 16-bit PCM. Clips are immutable once made, so one clip may be shared by
/// any number of sources and read by the host while the frame runs. Loading touches no engine state and may run
/// on a worker thread.
/// </summary>
public sealed class AudioClip
{
    private readonly short[] _pcm;

    private AudioClip(string name, int channels, int sampleRate, short[] pcm)
    {
        if (channels < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), $"Clip \"{name}\" needs at least one channel, not {channels}.");
        }
        if (sampleRate < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip \"{name}\" needs a sample rate, not {sampleRate}.");
        }
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        _pcm = pcm;
        SampleCount = pcm.Length / channels;
    }

    /// <summary>The file name without its extension, or the name given to a clip made in code.</summary>
    public string Name { get; }

    public int Channels { get; }

    /// <summary>Samples a second in each channel.</summary>
    public int SampleRate { get; }

    /// <summary>Samples in each channel: the clip's length in samples.</summary>
    public int SampleCount { get; }

    /// <summary>The length in seconds at pitch 1.</summary>
    public double Length => (double)SampleCount / SampleRate;

    /// <summary>The PCM data, channels interleaved, <see cref="Channels"/> × <see cref="SampleCount"/> values.</summary>
    public ReadOnlySpan<short> Samples => _pcm;

    internal short[] Pcm => _pcm;

    /// <summary>A clip from interleaved samples in -1..1 (values beyond are clipped), for generated tones and tests.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        if (channels >= 1 && interleaved.Length % channels != 0)
        {
            throw new ArgumentException($"Clip \"{name}\": {interleaved.Length} samples do not fill {channels} channels evenly.", nameof(interleaved));
        }
        var pcm = new short[interleaved.Length];
        Pcm16.FromFloat(interleaved, pcm);
        return new AudioClip(name, channels, sampleRate, pcm);
    }

    /// <summary>A clip of 16-bit samples, channels interleaved; the array is taken, not copied.</summary>
    internal static AudioClip FromPcm(string name, short[] interleaved, int channels, int sampleRate) => new(name, channels, sampleRate, interleaved);

    /// <summary>
    /// Loads an Ogg Vorbis (".ogg") or WAV (".wav") file, chosen by its extension; the clip is named after the file.
    /// Throws <see cref="FileNotFoundException"/> for a missing file and <see cref="InvalidDataException"/> naming the
    /// file for one that cannot be decoded.
    /// </summary>
    public static AudioClip Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Sound file \"{path}\" does not exist.", path);
        }
        using var stream = File.OpenRead(path);
        return Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".ogg" => FromOgg(stream, name),
            ".wav" => FromWav(stream, name),
            var other => throw new InvalidDataException($"Sound file \"{path}\" has the extension \"{other}\"; only .ogg and .wav are read."),
        };
    }

    /// <summary>Loads a file as <see cref="Load"/> does, on a worker thread.</summary>
    public static Task<AudioClip> LoadAsync(string path) => Task.Run(() => Load(path));

    /// <summary>Decodes a whole Ogg Vorbis stream.</summary>
    public static AudioClip FromOgg(Stream stream, string name) => OggDecoder.Decode(stream, name);

    /// <summary>Decodes a whole WAV stream: integer PCM of 8, 16, 24 or 32 bits, or 32-bit float.</summary>
    public static AudioClip FromWav(Stream stream, string name) => WavDecoder.Decode(stream, name);

    public override string ToString() => FormattableString.Invariant($"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)");
}
