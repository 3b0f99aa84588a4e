/*
 * Checks how ContentBundle opens bytes or a file, which assets it makes from the entries, and how
 * BundleCache names and keeps versions. BundleKit packs good bundles or writes zips around a
 * chosen index; opening gives a bundle, or null with an error text. A bundle opened from a file
 * goes back to that file when a clip is first played, so two tests replace or delete the file
 * between opening and playing.
 */
using System;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using Pello.Engine;
using Tolvo.Bundles;
using Xunit;

namespace Tolvo.Tests;

public sealed class ContentBundleTests
{
    [Fact]
    public void APackedBundleOpensAndMakesOnlyTheKindsItsEntriesAre() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var bytes = BundleKit.Sample();
        // Packing the same entries twice has to give the same bytes, or the content hash would
        // differ between equal bundles.
        Assert.Equal(bytes, BundleKit.Sample());
        var bundle = ContentBundle.Open(bytes, out var error);
        Assert.True(bundle is not null, error);
        Assert.Equal(("english.locale", BundleHash.OfContent(bytes)), (bundle.name, bundle.hash));
        Assert.True(bundle.TryLoadAsset<AudioClip>("46", out var clip));
        // The clip takes the entry's name without the extension, and 80 is the default sample
        // count of BundleKit.Wav.
        Assert.Equal(("46", 80), (clip!.Name, clip.SampleCount));
        Assert.True(bundle.TryLoadAsset<TextAsset>("note", out var note) && note!.Text == "hello");
        Assert.False(bundle.TryLoadAsset<AudioClip>("note", out _));
        // A data entry is read only into a type that has been allowed: the same call fails here
        // and succeeds after Allow.
        Assert.False(bundle.TryLoadAsset<BundleKit.Tuning>("tuning", out _));
        BundleDataTypes.Allow<BundleKit.Tuning>();
        Assert.True(bundle.TryLoadAsset<BundleKit.Tuning>("tuning", out var tuning) && tuning!.speed == 3);
        Assert.Single(bundle.LoadAllAssets<AudioClip>());
        bundle.Unload(true);
        // After Unload(true) the bundle hands out no clip, even one it gave before.
        Assert.False(bundle.TryLoadAsset<AudioClip>("46", out _));
    });

    [Fact]
    public void ABundleFileOfClipsReadsEachClipAgainWhenItIsFirstPlayedAndNeverTakesAnotherFilesBytes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var tone = BundleKit.Tone();
        var path = Path.Combine(Directory.CreateTempSubdirectory("pello-bundle").FullName, "sounds.locale");
        // Both clips hold the same sound, so one decoded tone serves to check either of them.
        File.WriteAllBytes(path, BundleKit.Clips("sounds.locale", ("first", tone), ("second", tone)));
        try
        {
            var bundle = ContentBundle.OpenFile(path, out var error);
            Assert.True(bundle is not null, error);
            Assert.True(bundle.TryLoadAsset<AudioClip>("first", out var first));
            Assert.True(bundle.TryLoadAsset<AudioClip>("second", out var second));
            // Loading the asset does not decode it; reading Samples below does, and that is when
            // the file is read again.
            Assert.False(first!.IsDecoded);
            using (var stream = new MemoryStream(tone))
            {
                Assert.Equal(AudioClip.FromOgg(stream, "tone").Samples.ToArray(), first.Samples.ToArray());
            }
            // Checked before the file is replaced, so that an error found later belongs to the
            // second clip.
            Assert.Empty(f.Logged.FindAll(static e => e.Level >= LogLevel.Error));

            // The file is replaced by a bundle of the same name whose clips differ: the clip not yet played keeps
            // its length and plays as silence rather than the other file's sound.
            tone[tone.Length / 2] ^= 0x5A;
            File.WriteAllBytes(path, BundleKit.Clips("sounds.locale", ("first", tone), ("second", tone)));

            // A new array holds zeros, which is silence. The tone is mono, so its length is the
            // sample count alone.
            Assert.Equal(new short[second!.SampleCount], second.Samples.ToArray());
            Assert.Contains(f.Logged, static e => e.Level == LogLevel.Error && e.Message.Contains("\"second\"", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    });

    [Fact]
    public void ABundleFileMakesItsClipsFromTheHeadersReadAtOpeningAndReadsTheFileOnlyToPlayThem() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var tone = BundleKit.Tone();
        var folder = Directory.CreateTempSubdirectory("pello-bundle").FullName;
        var path = Path.Combine(folder, "sounds.locale");
        File.WriteAllBytes(path, BundleKit.Clips("sounds.locale", ("first", tone), ("second", tone)));
        try
        {
            var bundle = ContentBundle.OpenFile(path, out var error);
            Assert.True(bundle is not null, error);
            // Deleted right after opening, so whatever still works below uses only what opening
            // has read.
            File.Delete(path);

            // With the file gone, the clips are still made, one now and all on a worker, as a language's sounds are.
            Assert.True(bundle.TryLoadAsset<AudioClip>("first", out var first));
            // The test blocks here without stepping a frame, so the reading must be able to finish
            // without the frame loop.
            var clips = bundle.ReadAllAsync<AudioClip>().GetAwaiter().GetResult();
            using (var stream = new MemoryStream(tone))
            {
                var whole = AudioClip.FromOgg(stream, "tone");
                // The format and length known from the headers must equal those of a full decode,
                // for the single clip and for those from the worker.
                Assert.All([first!, .. clips], c => Assert.Equal((whole.Channels, whole.SampleRate, whole.SampleCount), (c.Channels, c.SampleRate, c.SampleCount)));
            }
            // The clips come back in the order in which they were packed.
            Assert.Equal(["first", "second"], clips.ConvertAll(static c => c.Name));
            // Making the clips must not have tried the missing file, as that would have logged an
            // error.
            Assert.Empty(f.Logged.FindAll(static e => e.Level >= LogLevel.Error));

            // Playing reads the file, which is gone: silence of the announced length, and the reason logged.
            Assert.Equal(new short[first!.SampleCount * first.Channels], first.Samples.ToArray());
            Assert.Contains(f.Logged, static e => e.Level == LogLevel.Error && e.Message.Contains("\"first\"", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut")]
    [InlineData("empty")]
    [InlineData("tampered")]
    [InlineData("unlisted file")]
    [InlineData("entry outside")]
    [InlineData("unknown kind")]
    [InlineData("wrong size")]
    [InlineData("a file listed under two names")]
    [InlineData("a file held twice")]
    [InlineData("a null entry")]
    [InlineData("unpacks past the limit")]
    public void ABrokenBundleNeverOpens(string how)
    {
        var good = BundleKit.Sample();
        var wav = BundleKit.Wav();
        var sha = Convert.ToHexStringLower(SHA256.HashData(wav));
        // Makes an index with one clip entry whose size and hash fit the wav unless told
        // otherwise, so a case breaks only what it changes.
        string Index(string file, string kind = "clip", long? size = null) =>
            $$"""{ "format": 1, "name": "b", "entries": [ { "name": "46", "kind": "{{kind}}", "file": "{{file}}", "size": {{size ?? wav.Length}}, "sha256": "{{sha}}" } ] }""";
        // Most cases fail on one rule alone. The tampered wav ends in 1 instead of 0 and keeps its
        // length, so its size fits and only its hash does not. The last arm is the wrong size: the
        // index says 5 bytes while the wav has 204, a 44-byte header and 80 samples of 2 bytes.
        var bytes = how switch
        {
            "garbage" => Encoding.UTF8.GetBytes("<html>not a bundle</html>"),
            "cut" => good[..(good.Length / 2)],
            "empty" => [],
            "tampered" => BundleKit.Zip(Index("46.wav"), ("46.wav", [.. wav[..^1], 1])),
            "unlisted file" => BundleKit.Zip(Index("46.wav"), ("46.wav", wav), ("extra.bin", [1, 2, 3])),
            "entry outside" => BundleKit.Zip(Index("../46.wav"), ("../46.wav", wav)),
            "unknown kind" => BundleKit.Zip(Index("46.wav", "program"), ("46.wav", wav)),
            // Two names for one file make the count of listed files match an archive with one more that is unlisted.
            "a file listed under two names" => BundleKit.Zip(Index("46.wav").Replace("} ] }", $$"""}, { "name": "47", "kind": "clip", "file": "46.wav", "size": {{wav.Length}}, "sha256": "{{sha}}" } ] }""", StringComparison.Ordinal), ("46.wav", wav), ("extra.bin", [1, 2, 3])),
            "a file held twice" => BundleKit.Zip(Index("46.wav"), ("46.wav", wav), ("46.wav", wav)),
            "a null entry" => BundleKit.Zip("""{ "format": 1, "name": "b", "entries": [ null ] }"""),
            "unpacks past the limit" => Large(),
            _ => BundleKit.Zip(Index("46.wav", size: 5), ("46.wav", wav)),
        };
        // A broken bundle is answered with null and a reason, not with an exception.
        Assert.Null(ContentBundle.Open(bytes, out var error));
        Assert.NotEmpty(error);
    }

    /// <summary>Whole entries each as large as an entry may be, three of them: more than one bundle may unpack to.</summary>
    private static byte[] Large()
    {
        // Zeros pack very small, so the archive stays little while each entry unpacks to the full
        // size allowed for one.
        var part = new byte[BundleLimits.MaxEntryBytes];
        // The three entries share the same bytes, so one hash fits them all, and sizes and hashes
        // are right: only the total is too large.
        var sha = Convert.ToHexStringLower(SHA256.HashData(part));
        var entries = string.Join(", ", Enumerable.Range(0, 3).Select(i => $$"""{ "name": "d{{i}}", "kind": "data", "file": "d{{i}}.json", "size": {{part.Length}}, "sha256": "{{sha}}" }"""));
        return BundleKit.Zip($$"""{ "format": 1, "name": "b", "entries": [ {{entries}} ] }""", [.. Enumerable.Range(0, 3).Select(i => ($"d{i}.json", part))]);
    }

    [Fact]
    public void TheCacheKeepsVersionsByHashUnderSafeNamesOnly() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.WithContent(f.Runtime);
        Assert.Equal("english.locale", BundleCache.NameOf("https://cdn.example/AndroidBundles/7/english.locale"));
        // A name is refused when it is or decodes to a parent folder, when it decodes to one with
        // a slash (b%2Fc becomes b/c), when it has a space, or when the address ends without one.
        foreach (var bad in new[] { "https://x.example/a/..", "https://x.example/a/%2e%2e", "https://x.example/a/b%2Fc", "/tmp/a b", "https://x.example/" })
        {
            Assert.Null(BundleCache.NameOf(bad));
            Assert.False(BundleCache.Store(bad, BundleHash.FromVersion(1), [1]));
        }
        const string address = "https://cdn.example/b/english.locale";
        var v1 = BundleHash.FromVersion(1);
        var v2 = BundleHash.FromVersion(2);
        // Both versions hold the same bytes, so only the version hash tells them apart in the
        // cache.
        Assert.True(BundleCache.Store(address, v1, BundleKit.Sample()));
        Assert.True(BundleCache.Store(address, v2, BundleKit.Sample()));
        // Versions are kept by the file's name: an address of another folder clears them as well.
        PathInfo.ClearOtherCachedVersions("https://mirror.example/c/english.locale", v2);
        Assert.False(BundleCache.IsCached(address, v1));
        Assert.NotNull(BundleCache.TryRead(address, v2));
        // A hash written as text must read back as an equal hash.
        Assert.True(BundleHash.TryParse(v2.ToString(), out var parsed) && parsed == v2);
    });
}
