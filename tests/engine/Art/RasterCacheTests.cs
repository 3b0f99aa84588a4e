/*
 * Checks that RasterCache keeps drawn rasters on disk and gives one back only for the same content
 * and scale. Most tests go through Landed, which runs a whole engine fixture on a given cache, so
 * two calls with one cache stand for two runs of the program. Between the calls a test replaces or
 * spoils the entry's file to tell whether the second run read it or drew again.
 */
using System;
using System.IO;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class RasterCacheTests
{
    /// <summary>
    /// Passed to Landed as a delegate, so the drawing is loaded under the fixture made there and
    /// not under an earlier one.
    /// </summary>
    private static ArtPart Apple() => VectorArt.Load(ArtFiles.Art("props.svg"))!.Part("apple")!;

    private static RasterCache Fresh() => new(Directory.CreateTempSubdirectory("pello-rasters").FullName);

    /// <summary>The raster the art system lands for <paramref name="part"/> at scale 1, keeping rasters in <paramref name="cache"/>.</summary>
    private static byte[] Landed(RasterCache cache, Func<ArtPart> part)
    {
        using var f = new EngineFixture();
        var art = ArtSystem.Of();
        // Set before the request, since the request is what looks in the cache.
        art.Cache = cache;
        var texture = art.RequestExact(part(), 1);
        art.CompletePending();
        // Copied so the result does not share the texture's array after the fixture is disposed.
        return (byte[])texture.Texture!.Pixels.Clone();
    }

    [Fact]
    public void ARasterKeptByOneRunIsReadBackByTheNextRatherThanDrawn()
    {
        var cache = Fresh();
        var drawn = Landed(cache, Apple);
        Assert.Single(Directory.GetFiles(cache.Folder));

        // The entry now holds other pixels of the same key: what the next run shows can only come from it.
        using (new EngineFixture())
        {
            using var marked = new Texture(200, 200, "marked");
            marked.Fill(new Color(1, 0, 0));
            var apple = Apple();
            cache.Write(apple, 1, new ArtRaster(marked, apple.Box!.Value));
        }
        var read = Landed(cache, Apple);
        Assert.NotEqual(drawn, read);
        // The apple's corner is clear when drawn, so an opaque red first pixel can come only from
        // the marked entry.
        Assert.Equal([255, 0, 0, 255], read[..4]);
    }

    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "cut short", static file => File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]) },
        { "a byte of its pixels flipped", static file => Flip(file, ^20) },
        { "a byte of its header flipped", static file => Flip(file, 3) },
        { "not an entry at all", static file => File.WriteAllText(file, "nothing") },
        { "empty", static file => File.WriteAllBytes(file, []) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedEntryIsNeverShownButDrawnAndKeptAgain(string damage, Action<string> spoil)
    {
        var cache = Fresh();
        var drawn = Landed(cache, Apple);
        var file = Directory.GetFiles(cache.Folder)[0];
        spoil(file);

        Assert.Equal(drawn, Landed(cache, Apple));
        Assert.True(File.Exists(file), damage);
        // Kept whole again: the next run reads it.
        using (new EngineFixture())
        {
            // Read straight from the cache: the art system would draw a missing entry again and
            // hide the loss.
            using var kept = cache.Read(Apple(), 1)!.Value.Texture;
            Assert.Equal(drawn, kept.Pixels);
        }
    }

    [Fact]
    public void ADrawingWhoseContentChangedFindsNoneOfItsOldRastersAndAnotherScaleIsAnotherEntry()
    {
        const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="20" viewBox="0 0 20 20"><circle cx="10" cy="10" r="8" fill="#FF8800"/></svg>""";
        var cache = Fresh();
        using var f = new EngineFixture();
        var before = VectorArt.Parse(Svg, "dot")!.Whole;
        using var raster = before.Rasterise(2);
        cache.Write(before, 2, new ArtRaster(raster, new Rect(0, 0, 20, 20)));

        Assert.NotNull(cache.Read(VectorArt.Parse(Svg, "dot")!.Whole, 2));
        // Only the fill differs and the name is still "dot", so a key made from name and size
        // would wrongly match.
        Assert.Null(cache.Read(VectorArt.Parse(Svg.Replace("#FF8800", "#0088FF", StringComparison.Ordinal), "dot")!.Whole, 2));
        Assert.Null(cache.Read(before, 3));
    }

    private static void Flip(string file, Index at)
    {
        var bytes = File.ReadAllBytes(file);
        // XOR with a value other than zero changes any byte, for example 0x00 to 0x5A, so the
        // damage cannot leave the file as it was.
        bytes[at] ^= 0x5A;
        File.WriteAllBytes(file, bytes);
    }
}
