/*
 * Checks that AudioClip decodes Ogg and WAV input to the right length and levels, and that damaged
 * input is refused or falls silent under the clip's name. The Ogg tests share one embedded tone,
 * read through Tone or copied by ToneBytes. WAV files are built in memory: Encode turns Left and
 * Right into sample bytes and Wav wraps them in chunks. Deferred clips are tested in two stages,
 * first the header when the clip is made, then the samples when they are first read.
 */
using System;
using System.IO;
using System.Text;
using System.Threading.Tasks;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class AudioClipTests : IDisposable
{
    // The committed tone: half a second of 440 Hz at half scale, mono, 22050 Hz.
    private const string ToneResource = "tone.ogg";
    private const int ToneRate = 22050;
    private const int ToneSamples = 11025;

    /// <summary>
    /// The four values of Left and Right all differ, so swapped channels or swapped frames would
    /// fail the comparison.
    /// </summary>
    private static readonly float[] Left = [0.5f, -0.5f];
    private static readonly float[] Right = [0.25f, -1f];

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder, removed
    /// again in Dispose.
    /// </summary>
    private readonly string _folder = TempFolder.New("audio");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AnOggStreamDecodesToItsExactLengthAndLevel()
    {
        using var stream = Tone();
        var clip = AudioClip.FromOgg(stream, "tone");

        Assert.Equal((1, ToneRate, ToneSamples), (clip.Channels, clip.SampleRate, clip.SampleCount));
        Assert.Equal(0.5, clip.Length, 9);
        var peak = 0;
        foreach (var s in clip.Samples)
        {
            // Widened to int first, because Math.Abs of the short -32768 throws an
            // OverflowException.
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        // Vorbis is lossy, so the peak is only near half scale, not exactly on it.
        Assert.InRange(peak / Pcm16.FullScale, 0.45, 0.55);
    }

    [Fact]
    public void ADeferredOggClipKnowsItsLengthFromItsHeaderAndDecodesToTheSameSamplesWhenFirstRead()
    {
        var ogg = ToneBytes();
        using var stream = new MemoryStream(ogg);
        var eager = AudioClip.FromOgg(stream, "tone");

        var clip = AudioClip.FromOggDeferred(ogg, "tone");

        // Asserted before Samples is touched, since reading Samples is what decodes the clip. The
        // rate and count checked next must therefore come from the stream's pages alone.
        Assert.False(clip.IsDecoded);
        Assert.Equal((1, ToneRate, ToneSamples), (clip.Channels, clip.SampleRate, clip.SampleCount));
        Assert.Equal(eager.Samples.ToArray(), clip.Samples.ToArray());
        Assert.True(clip.IsDecoded);
    }

    [Fact]
    public void AClipThatReadsItsFileAgainReadsItOnlyForItsHeaderAndWhenFirstPlayed()
    {
        var ogg = ToneBytes();
        var reads = 0;

        // The counter shows when the file is read: once here for the header and once at the first
        // use of Samples. The later use finds the decoded samples, so the total stays at 2.
        var clip = AudioClip.FromOggDeferred(() => { reads++; return ogg; }, "tone");

        Assert.Equal((1, ToneSamples, false), (reads, clip.SampleCount, clip.IsDecoded));
        Assert.Equal(ToneSamples, clip.Samples.Length);
        _ = clip.Samples.Length;
        Assert.Equal(2, reads);
    }

    [Theory]
    [InlineData("gone")]
    [InlineData("changed")]
    public void AClipWhoseFileCannotBeReadAgainPlaysItsLengthOfSilenceAndSaysSo(string how)
    {
        var ogg = ToneBytes();
        var first = true;
        // The first call succeeds, so the clip can be made and learn its length; each later call
        // throws, as if the file went away or changed before it was played.
        byte[] Read()
        {
            if (first)
            {
                first = false;
                return ogg;
            }
            return how == "gone" ? throw new FileNotFoundException("no such file") : throw new InvalidDataException("the entry changed");
        }
        var logged = new System.Collections.Generic.List<string>();
        void Record(LogEntry entry) => logged.Add(entry.Message);
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when an assertion fails.
        Log.MessageLogged += Record;
        try
        {
            var clip = AudioClip.FromOggDeferred(Read, "tone");

            // The read error does not reach whoever asks for the samples: they get 11025 zeros,
            // the length taken from the header, and the log names the clip.
            Assert.Equal(new short[ToneSamples], clip.Samples.ToArray());
        }
        finally
        {
            Log.MessageLogged -= Record;
        }
        Assert.Contains(logged, static line => line.Contains("\"tone\"", StringComparison.Ordinal));
    }

    public static TheoryData<string, int> DamagedHeaders => new()
    {
        { "no Ogg page", 0 },
        { "cut inside its first page", 20 },
        { "cut after its first page, so no last page", 200 },
    };

    [Theory]
    [MemberData(nameof(DamagedHeaders))]
    public void ADeferredClipWhoseHeaderIsDamagedIsRefusedNamingIt(string what, int keptBytes)
    {
        // A count of 0 stands for text that is no Ogg data at all; other counts keep that many
        // bytes from the start of the tone.
        var bytes = keptBytes == 0 ? Encoding.ASCII.GetBytes("not a sound at all, only words") : ToneBytes()[..keptBytes];

        // The refusal comes when the clip is made, not when it is first played, because the length
        // is needed at once.
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromOggDeferred(bytes, "broken"));

        Assert.True(error.Message.Contains("\"broken\"", StringComparison.Ordinal), what);
    }

    [Fact]
    public void ADeferredClipWhoseBodyIsDamagedStillHoldsItsAnnouncedLengthAndNamesItselfInAnyError()
    {
        var ogg = ToneBytes();
        // The headers and the last page stand; the audio pages between are scrambled.
        var lastPage = ogg.AsSpan().LastIndexOf("OggS"u8);
        // Scrambles from half the last page's offset up to that page: with the page at 4000, bytes
        // 2000 to 3999. The first half is left alone because it holds the headers.
        for (var i = lastPage / 2; i < lastPage; i++)
        {
            ogg[i] ^= 0x5A;
        }
        var logged = new System.Collections.Generic.List<string>();
        void Record(LogEntry entry) => logged.Add(entry.Message);
        Log.MessageLogged += Record;
        try
        {
            var clip = AudioClip.FromOggDeferred(ogg, "scrambled");

            Assert.Equal(ToneSamples, clip.Samples.Length);
        }
        finally
        {
            Log.MessageLogged -= Record;
        }
        // All passes on an empty list, so no error is required here; any message that is logged
        // must name the clip.
        Assert.All(logged, static line => Assert.Contains("\"scrambled\"", line, StringComparison.Ordinal));
    }

    [Fact]
    public async Task LoadingNamesTheClipAfterItsFileAndRunsOnAWorker()
    {
        var ogg = Path.Combine(_folder, "hello.ogg");
        using (var file = File.Create(ogg))
        {
            Tone().CopyTo(file);
        }
        // The capitals check that the format is chosen whatever the case of the extension, and
        // that the name keeps its own case.
        var wav = Path.Combine(_folder, "Click.WAV");
        File.WriteAllBytes(wav, Wav(1, 16, Samples16()));

        var clips = await Task.WhenAll(AudioClip.LoadAsync(ogg), AudioClip.LoadAsync(wav));

        Assert.Equal(("hello", ToneSamples), (clips[0].Name, clips[0].SampleCount));
        // SampleCount counts samples per channel: the file holds four values, which make 2 in each
        // of 2 channels.
        Assert.Equal(("Click", 2, 2), (clips[1].Name, clips[1].Channels, clips[1].SampleCount));
    }

    /// <summary>
    /// Each row is a label, the format tag, the bits per sample and the error allowed. In WAV files
    /// tag 1 is integer PCM, 3 is float and 0xFFFE is extensible. One 8-bit step is about 1/127 =
    /// 0.008, hence the wider 0.01.
    /// </summary>
    public static TheoryData<string, ushort, int, double> WavFormats => new()
    {
        { "8-bit", 1, 8, 0.01 },
        { "16-bit", 1, 16, 1e-4 },
        { "24-bit", 1, 24, 1e-4 },
        { "32-bit", 1, 32, 1e-4 },
        { "float", 3, 32, 1e-4 },
        { "extensible 16-bit", 0xFFFE, 16, 1e-4 },
    };

    [Theory]
    [MemberData(nameof(WavFormats))]
    public void AWavFileDecodesInEveryFormatItTakes(string format, ushort tag, int bits, double tolerance)
    {
        // The streamed form carries the largest uint in both size fields, as a writer that cannot
        // seek back leaves them, so the decoder has to stop at the end of the stream.
        foreach (var streamed in new[] { false, true })
        {
            using var stream = new MemoryStream(Wav(tag, bits, Encode(tag == 3, bits), streamed));
            var clip = AudioClip.FromWav(stream, "w");

            Assert.Equal((2, 8000, 2), (clip.Channels, clip.SampleRate, clip.SampleCount));
            for (var i = 0; i < 2; i++)
            {
                // Samples are interleaved: frame i has its left value at 2i and its right value at
                // 2i + 1.
                Assert.True(Math.Abs((clip.Samples[2 * i] / Pcm16.FullScale) - Left[i]) <= tolerance, $"{format}: left {i}");
                Assert.True(Math.Abs((clip.Samples[(2 * i) + 1] / Pcm16.FullScale) - Right[i]) <= tolerance, $"{format}: right {i}");
            }
        }
    }

    /// <summary>Files that cannot become clips; no bytes means no file at all.</summary>
    public static TheoryData<string, byte[]?> Unreadable => new()
    {
        { "missing.ogg", null },
        { "noise.ogg", Encoding.ASCII.GetBytes("OggS but not really a vorbis stream at all") },
        { "empty.wav", [] },
        { "nodata.wav", Wav(1, 16, [])[..48] },
        { "adpcm.wav", Wav(2, 4, [0, 0]) },
        { "song.mp3", [1, 2, 3] },
    };

    /// <summary>
    /// The entry nodata.wav keeps 48 bytes: 12 of RIFF header, 12 of LIST chunk and 24 of format
    /// chunk, so it ends just before the data chunk.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableFileFailsWithAnErrorThatNamesIt(string file, byte[]? bytes)
    {
        var path = Path.Combine(_folder, file);
        if (bytes is not null)
        {
            File.WriteAllBytes(path, bytes);
        }

        var error = Assert.ThrowsAny<Exception>(() => AudioClip.Load(path));

        // IsType wants the exact type: a missing file stays a FileNotFoundException, while content
        // that cannot be decoded, or an unknown extension, gives an InvalidDataException.
        Assert.IsType(bytes is null ? typeof(FileNotFoundException) : typeof(InvalidDataException), error);
        Assert.Contains(Path.GetFileNameWithoutExtension(file), error.Message);
    }

    /// <summary>
    /// Gives a new array on each call, so a test may scramble its copy without touching another's.
    /// </summary>
    private static byte[] ToneBytes()
    {
        using var copy = new MemoryStream();
        Tone().CopyTo(copy);
        return copy.ToArray();
    }

    private static Stream Tone() =>
        typeof(AudioClipTests).Assembly.GetManifestResourceStream(ToneResource) ?? throw new InvalidOperationException("The tone is not embedded.");

    private static byte[] Samples16() => Encode(false, 16);

    /// <summary>The two stereo frames of <see cref="Left"/> and <see cref="Right"/> in one sample format.</summary>
    private static byte[] Encode(bool isFloat, int bits)
    {
        using var data = new MemoryStream();
        using var w = new BinaryWriter(data);
        for (var i = 0; i < 2; i++)
        {
            foreach (var v in new[] { Left[i], Right[i] })
            {
                switch (isFloat, bits)
                {
                    case (true, _):
                        w.Write(v);
                        break;
                    case (_, 8):
                        // 8-bit WAV samples are unsigned around 128: 0.5 becomes 128 + 64 = 192
                        // and -1 becomes 1.
                        w.Write((byte)(128 + Math.Round(v * 127)));
                        break;
                    case (_, 16):
                        w.Write((short)Math.Round(v * short.MaxValue));
                        break;
                    case (_, 24):
                        var s24 = (int)Math.Round(v * 8388607);
                        // Low byte first, as WAV requires: 0.5 becomes 4194304, or 0x400000,
                        // written as 00 00 40.
                        w.Write((byte)s24);
                        w.Write((byte)(s24 >> 8));
                        w.Write((byte)(s24 >> 16));
                        break;
                    default:
                        // As a float, int.MaxValue rounds up to 2147483648. -1 then gives
                        // int.MinValue, which fits, but +1 would not, so test values must stay
                        // below 1.
                        w.Write((int)Math.Round(v * int.MaxValue));
                        break;
                }
            }
        }
        w.Flush();
        return data.ToArray();
    }

    /// <summary>A stereo 8 kHz WAV file, with an odd-sized chunk before the format to test the padding rule.</summary>
    private static byte[] Wav(ushort tag, int bits, byte[] data, bool streamed = false)
    {
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        // The declared types matter: BinaryWriter picks its overload by them, so channels takes
        // two bytes and rate four.
        const short channels = 2;
        const int rate = 8000;
        var extensible = tag == 0xFFFE;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(streamed ? uint.MaxValue : 0u);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("LIST"));
        // The chunk says 3 bytes but 4 follow, since RIFF pads odd chunks to an even length. A
        // reader that skips only 3 would look for the format chunk one byte too early.
        w.Write(3);
        w.Write([1, 2, 3, 0]);
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        // The extensible form adds 24 bytes to the basic 16: a 2-byte length, then the 22 bytes it
        // counts.
        w.Write(extensible ? 40 : 16);
        w.Write(tag);
        w.Write(channels);
        w.Write(rate);
        // Bytes a second, then bytes a frame: for 16-bit stereo 8000 * 2 * 16 / 8 = 32000 and 4.
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        if (extensible)
        {
            // 22 counts what follows: 2 bytes of valid bits, 4 of speaker mask, where 3 means
            // front left and right, and 16 of sub-format.
            w.Write((short)22);
            w.Write((short)bits);
            w.Write(3);
            // The sub-format's first two bytes carry the real format tag.
            w.Write((short)1);
            w.Write(new byte[14]);
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(streamed ? uint.MaxValue : (uint)data.Length);
        w.Write(data);
        w.Flush();
        return file.ToArray();
    }
}
