/*
 * Checks how AccountInfo finds one app on a developer's store page, for both stores. Two tests go
 * through a local server and wait for the callback while stepping the fixture; the others hand
 * page bytes straight to the static readers. The readers look at a certain stretch of a large
 * page, so the padding around the markup matters as much as the markup.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class AccountInfoTests
{
    [Fact]
    public void AnAndroidAccountPageGivesItsFirstAppWithinItsWindow() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        using var server = new TestHttpServer();
        f.LoadScene("S", _ => { });
        StoreHosts.AndroidStore = server.Base;
        // The loader adds the language to the address it was given. The link starts at byte
        // 190500, and moving it could put it outside the stretch that is read.
        server.Serve("/store/apps/dev?id=42&hl=en", StorePages.Padded(190500, "<a href=\"/store/apps/details?id=com.pello.first\">", 30000));
        var got = new List<string?>();
        new AccountInfo(PlatformKind.Android, got.Add).LoadMostImportantApp("store/apps/dev?id=42");
        f.StepPacedUntil(() => got.Count > 0);
        Assert.Equal(["com.pello.first"], got);
    });

    [Fact]
    public void AnIosDeveloperPageGivesTheTargetIdAfterTheFirstAppAddress()
    {
        // The expected 1234 comes from the escaped targetId that follows the app address, not from
        // the id1 inside the address.
        var page = StorePages.Padded(15200, "<a href=\"/us/app/pello/id1\">&quot;targetId&quot;:&quot;1234&quot;", 90000);
        Assert.Equal("1234", AccountInfo.FirstIOSApp(page));
    }

    [Theory]
    [InlineData(100000)]
    [InlineData(400000)]
    public void APageTooShortOrWithoutAnAppGivesNone(int size)
    {
        var filler = StorePages.Padded(size, "", 0);
        Assert.Null(AccountInfo.FirstAndroidApp(filler));
        // The iOS reader gets a quarter of the size, 25000 or 100000 bytes, because its stretch
        // lies much nearer the start of the page.
        Assert.Null(AccountInfo.FirstIOSApp(StorePages.Padded(size / 4, "", 0)));
    }

    [Fact]
    public void AFailedRequestGivesNone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        using var server = new TestHttpServer();
        f.LoadScene("S", _ => { });
        StoreHosts.AppleStore = server.Base;
        server.ServeBroken("/us/developer/id9", TestHttpServer.Broken.Cut);
        var got = new List<string?>();
        new AccountInfo(PlatformKind.IOS, got.Add).LoadMostImportantApp("9");
        f.StepPacedUntil(() => got.Count > 0);
        // The callback still comes after a failure, with null, so a caller waiting for an answer
        // is not left hanging.
        Assert.Equal([null], got);
        Assert.StartsWith("Load Account page error:", Assert.Single(f.Logged).Message);
    });
}
