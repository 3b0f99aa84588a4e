/*
 * Checks the store links, the application alias and the icon paths that ConstSettings builds. Each
 * test first sets the static state the methods read, such as Platform.Info, StoreHosts or
 * ApplicationInfo.current, and then compares whole strings. A case without a valid result yields
 * an empty string or null, and the log tells whether that was reported.
 */
using System.IO;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class ConstSettingsTests
{
    [Fact]
    public void OnlyThePhoneStoresHaveLinksAndAnAndroidLinkCarriesItsReferral() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        Platform.Info = Platform.Info with { Identifier = "com.pello.app", Kind = PlatformKind.Linux };
        Assert.Equal("", ConstSettings.GetApplicationMarketURL());
        Assert.Equal("", ConstSettings.GetMarketURL("com.pello.app"));

        Platform.Info = Platform.Info with { Kind = PlatformKind.Android };
        Assert.Equal("market://details?id=com.pello.app&referrer=utm_source%3DOpenSelf%26utm_medium%3Dtolvo_referral", ConstSettings.GetApplicationMarketURL());
        // Without a source the whole referrer is left out, even though a medium and a campaign are
        // given.
        Assert.Equal("market://details?id=x1", ConstSettings.GetUTMLink("x1", "", "m", "c", null));
        Assert.Empty(f.Logged);
        // A single character is already refused as an empty alias, while the two of "x1" above
        // pass.
        Assert.Equal("", ConstSettings.GetMarketURL("x"));
        Assert.Equal("ConstSettings: GetMarketURL( app_alias ) is empty", Assert.Single(f.Logged).Message);
    });

    [Fact]
    public void AnIosLinkForwardsToTheStoreAndTheAliasIsTheStoreIdOfThisApp() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        Platform.Info = Platform.Info with { Identifier = "com.pello.app", Kind = PlatformKind.IOS };
        StoreHosts.AppleStore = "https://store.example";
        StoreHosts.LinkForwardingPrefix = "https://go.";
        StoreHosts.LinkForwardingDomain = ".link.example";
        Assert.Equal("", ConstSettings.GetApplicationAlias());
        ApplicationInfo.current = new ApplicationInfo { bundleId = "com.other", trackId = "55" };
        // The store id is handed out when bundleId equals the running application's identifier;
        // the details of another application give an empty alias.
        Assert.Equal("", ConstSettings.GetApplicationAlias());
        ApplicationInfo.current = new ApplicationInfo { bundleId = "com.pello.app", trackId = "55" };
        Assert.Equal("55", ConstSettings.GetApplicationAlias());
        Assert.Equal("https://store.example/us/app/id55", ConstSettings.GetMarketURL("55"));
        // The empty medium is dropped from the query, and the alias appears three times: in the
        // host, in the store path and as isi.
        Assert.Equal(
            "https://go.55.link.example/?link=https://store.example/app/apple-store/id55&ibi=com.pello&isi=55&utm_source=s&utm_campaign=c&efr=1",
            ConstSettings.GetUTMLink("55", "s", "", "c", "com.pello"));
    });

    /// <summary>
    /// A forward slash cuts the alias, so "com.pello/extra" and "com.pello" share one icon.
    /// Backslashes and a colon are refused, since on Windows they could lead out of the folder.
    /// </summary>
    [Theory]
    [InlineData("com.pello/extra", "com.pello.png")]
    [InlineData("com.pello", "com.pello.png")]
    [InlineData("..\\..\\bin\\x", null)]
    [InlineData("C:evil", null)]
    [InlineData("promo\\..\\..\\x", null)]
    [InlineData("", null)]
    public void AnIconIsNamedOnlyByAPlainNameInsideThePromoFolder(string alias, string? file) => Isolated.Run(static args =>
    {
        using var f = new EngineFixture();
        var folders = f.Runtime.WithContent();
        // The values arrive through args because a static lambda cannot capture the method's
        // parameters.
        var path = ConstSettings.GetStorageIconPath(args[0]);
        var expected = args[1] is { } name ? Path.Combine(folders.Persistent, "TolvoPromo", name) : null;
        Assert.Equal(expected, path);
        // A refused name is logged once, but an empty alias returns null silently.
        Assert.Equal(args[1] is null && args[0].Length > 0 ? 1 : 0, f.Logged.Count);
    }, new[] { alias, file! });
}
