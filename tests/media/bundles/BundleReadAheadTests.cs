using System.IO;
using Pello.Engine;
using Tolvo.Bundles;
using Xunit;

namespace Tolvo.Tests;

public sealed class BundleReadAheadTests
{
    /// <summary>
    /// The file is gone by the time the load runs, so only the bundle opened ahead can answer it; a loader sent to
    /// another address meanwhile opens that one.
    /// </summary>
    [Fact]
    public void ALoadTakesTheBundleOpenedAheadOfItsOwnFileAndNoneOfAnotherAddress() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var kit = new DownloadKit(f);
        var english = Path.Combine(kit.Folders.Persistent, "english.locale");
        var russian = Path.Combine(kit.Folders.Persistent, "russian.locale");
        File.WriteAllBytes(english, BundleKit.Sample());
        File.WriteAllBytes(russian, BundleKit.Sample("russian.locale"));

        var ahead = new LoadAssetBundle(english).OnComplete(kit.Results.Add);
        ahead.ReadAhead();
        var moved = new LoadAssetBundle(english).OnComplete(kit.Results.Add);
        moved.ReadAhead();
        Assert.True(BackgroundWork.WaitUntilIdle(10_000));
        File.Delete(english);
        moved.SetURL(russian);

        Assert.Equal("english.locale", kit.Run(ahead)?.name);
        Assert.Equal("russian.locale", kit.Run(moved)?.name);
    });
}
