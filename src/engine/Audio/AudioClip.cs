using System;
using System.IO;
using System.Threading;
using System.Threading.Tasks;

namespace Pello.Engine;

/// <summary>
/// A sound held in memory as interleaved 16-bit PCM. Clips are immutable once made, so one clip may be shared by
/// any number of sources and read by the host while the frame runs. Loading touches no engine state and may run
/// on a worker thread. A deferred clip knows its length from its file's header and decodes its samples only when
/// they are first wanted: the engine's clock needs the length alone, and a machine with no sound device never
/// decodes at all.
/// </summary>
public sealed class AudioClip
{
    private readonly Lock _decodeGate = new();
    private short[]? _pcm;
    private readonly Func<short[]>? _decode;
    private int _preparing;

    private AudioClip(string name, int channels, int sampleRate, short[] pcm)
        : this(name, channels, sampleRate, pcm.Length / Math.Max(channels, 1))
    {
        _pcm = pcm;
    }

    private AudioClip(string name, int channels, int sampleRate, int sampleCount, Func<short[]> decode)
        : this(name, channels, sampleRate, sampleCount)
    {
        _decode = decode;
    }

    private AudioClip(string name, int channels, int sampleRate, int sampleCount)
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
        SampleCount = sampleCount;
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

    /// <summary>The PCM data, channels interleaved, <see cref="Channels"/> × <see cref="SampleCount"/> values; a deferred clip decodes here if it has not yet.</summary>
    public ReadOnlySpan<short> Samples => Pcm;

    /// <summary>Whether the samples are in memory, so reading them costs nothing.</summary>
    public bool IsDecoded => Volatile.Read(ref _pcm) is not null;

    internal short[] Pcm => Volatile.Read(ref _pcm) ?? DecodeNow();

    /// <summary>
    /// Lets a deferred clip's decoded samples go, so it decodes again when next wanted; a clip made from samples
    /// keeps them, having nothing to decode them from. For a host done playing a long clip: a tune's samples are
    /// megabytes, and a scene's tune is rarely the next scene's.
    /// </summary>
    public void ForgetSamples()
    {
        lock (_decodeGate)
        {
            if (_decode is null || _pcm is null)
            {
                return;
            }
            Volatile.Write(ref _pcm, null);
            Volatile.Write(ref _preparing, 0);
        }
    }

    /// <summary>Starts decoding a deferred clip on a worker, once; nothing for a clip that is decoded or decoding.</summary>
    public void StartDecoding()
    {
        if (!IsDecoded && Interlocked.Exchange(ref _preparing, 1) == 0)
        {
            _ = BackgroundWork.Run(DecodeNow);
        }
    }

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
    public static Task<AudioClip> LoadAsync(string path) => BackgroundWork.Run(() => Load(path));

    /// <summary>Decodes a whole Ogg Vorbis stream.</summary>
    public static AudioClip FromOgg(Stream stream, string name) => OggDecoder.Decode(stream, name);

    /// <summary>
    /// A clip of the Ogg Vorbis file in <paramref name="ogg"/> that reads only its header now and decodes when its
    /// samples are first wanted; the array is kept, not copied. Throws <see cref="InvalidDataException"/> naming the
    /// clip when the header is not one of Ogg Vorbis. Samples that then fail to decode play as silence, with an error
    /// logged once.
    /// </summary>
    public static AudioClip FromOggDeferred(byte[] ogg, string name) => FromOggDeferred(OggHeader.Read(ogg, name), () => ogg, name);

    /// <summary>
    /// A clip of the Ogg Vorbis file that <paramref name="read"/> gives, which holds none of its bytes until it is
    /// played: the file is read now for its header and again when the samples are first wanted, so a clip never
    /// played costs its header alone. Throws as <paramref name="read"/> does now, and
    /// <see cref="InvalidDataException"/> naming the clip when the header is not one of Ogg Vorbis. A file that
    /// cannot be read again (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/> or
    /// <see cref="InvalidDataException"/>) plays as silence, with an error logged once.
    /// </summary>
    public static AudioClip FromOggDeferred(Func<byte[]> read, string name) => FromOggDeferred(OggHeader.Read(read(), name), read, name);

    /// <summary>
    /// As <see cref="FromOggDeferred(Func{byte[]}, string)"/>, for a file whose <paramref name="header"/> was read
    /// already: <paramref name="read"/> is called only when the samples are first wanted. Throws
    /// <see cref="InvalidDataException"/> when the header announces more samples than a clip holds.
    /// </summary>
    public static AudioClip FromOggDeferred(OggHeader header, Func<byte[]> read, string name)
    {
        if (header.SampleCount > int.MaxValue / header.Channels)
        {
            throw new InvalidDataException(FormattableString.Invariant($"Sound \"{name}\" is too long to hold: {header.SampleCount} samples."));
        }
        var samples = (int)header.SampleCount;
        return new AudioClip(name, header.Channels, header.SampleRate, samples, () => DecodeDeferred(read, name, header.Channels * samples));
    }

    /// <summary>Decodes a whole WAV stream: integer PCM of 8, 16, 24 or 32 bits, or 32-bit float.</summary>
    public static AudioClip FromWav(Stream stream, string name) => WavDecoder.Decode(stream, name);

    /// <summary>Decodes a deferred clip's samples, once, whichever thread asks first; the others wait for it.</summary>
    private short[] DecodeNow()
    {
        lock (_decodeGate)
        {
            if (_pcm is { } decoded)
            {
                return decoded;
            }
            // The decoder is kept, so samples let go can be decoded again.
            var pcm = _decode!();
            Volatile.Write(ref _pcm, pcm);
            return pcm;
        }
    }

    /// <summary>
    /// The samples of a deferred Ogg clip, fitted to the length its header announced, which is the length the
    /// engine's clock plays; a stream that fails to decode is that length of silence.
    /// </summary>
    private static short[] DecodeDeferred(Func<byte[]> read, string name, int values)
    {
        byte[] ogg;
        try
        {
            ogg = read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Sound \"{name}\" cannot be read again to be played: {e.Message}");
            return new short[values];
        }
        try
        {
            using var stream = new MemoryStream(ogg, writable: false);
            var pcm = OggDecoder.Decode(stream, name).Pcm;
            if (pcm.Length != values)
            {
                Array.Resize(ref pcm, values);
            }
            return pcm;
        }
        catch (InvalidDataException e)
        {
            Log.Error(e.Message);
            return new short[values];
        }
    }

    public override string ToString() => FormattableString.Invariant($"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)");
}
