/*
 * Follows the last-page advertisement from its default content, through a lookup in the app store,
 * to the entry kept in the cache folder. LastPageAd.Init hands over cached or default content at
 * once and, when a newer entry is needed and the network is reachable, loads the developer's page
 * and then the details of the app found there. The tests read the outcome from the fake's
 * LastPage. IosStore and the StoreHosts fields point the requests at a TestHttpServer, whose
 * replies arrive in real time, so the tests wait with StepPacedUntil.
 */
using System;
using System.IO;
using System.Linq;
using Pello.Engine;
using Tolvo.Ads;
using Xunit;

namespace Tolvo.Tests;

public sealed class LastPageAdTests
{
    /// <summary>
    /// Must stay longer than 95 characters, because the test expects the text to be cut there and
    /// given three dots.
    /// </summary>
    private const string Description = "Buzzing bees fly from flower to flower and bring their honey home; the child guides them past the rain clouds to the hive.";

    [Fact]
    public void AFreshEntryIsCachedAndServesTheNextDaysUntilItIsTwoDaysOld() => Isolated.Run(static () =>
    {
        // The fixture's clock reads this variable through the lambda, so assigning to it later
        // moves the time.
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        using var f = new EngineFixture(clock: () => now, kind: DeviceKind.Phone);
        using var server = new Pello.Testing.TestHttpServer();
        var folders = f.Boot("InitScene");
        var fake = AdsManagerTests.Started(f);
        IosStore(server);
        Platform.OverrideReachability(NetworkReachability.LocalNetwork);

        LastPageAd.Init();
        // The default is in place while the requests are still under way, so the page is never
        // without content.
        Assert.Equal("Pello", fake.LastPage!.headline);
        f.StepPacedUntil(() => fake.LastPage!.headline == "Bees");
        // Two app ids meet in this address: 999 is the advertised app, in the link and in isi, and
        // 555 is the running app, named as the campaign.
        Assert.Equal(server.Base + "/go/?link=" + server.Base + "/us/app/id999&ibi=org.maker.bees&isi=999&utm_source=TolvoTargetAd&utm_medium=tolvo_lastpage&utm_campaign=555&efr=1", fake.LastPage.destinationURL);
        Assert.Equal(Description[..95] + "...", fake.LastPage.adText);
        Assert.Equal("https://img.example/shot.png", fake.LastPage.imageURL);
        Assert.True(File.Exists(Path.Combine(folders.Cache, LastPageAd.CacheFileName)));
        Assert.True(StoredSettings.HasKey(LastPageAd.UpdateTimePref));
        // Taken after the first load as a baseline; the equal count at the end proves that neither
        // later Init asked the server.
        var asked = server.Requests.Count;

        now = now.AddDays(1);
        // Clears what the first Init delivered, so "Bees" can come from nowhere but the cache.
        fake.SetLastPageAd(new LastPageAdContent());
        LastPageAd.Init();
        Assert.Equal("Bees", fake.LastPage.headline);
        // The entry is now three days old and due for renewal, but the network is gone, so the old
        // entry is served in preference to the default.
        now = now.AddDays(2);
        Platform.OverrideReachability(NetworkReachability.NotReachable);
        fake.SetLastPageAd(new LastPageAdContent());
        LastPageAd.Init();
        Assert.Equal("Bees", fake.LastPage.headline);
        Assert.Equal(asked, server.Requests.Count);
    });

    [Fact]
    public void ACacheWithoutALinkIsIgnoredAndAFailedLoadKeepsTheDefault() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var folders = f.Boot("InitScene");
        var fake = AdsManagerTests.Started(f);
        // The entry has a headline but no destinationURL. An advertisement that leads nowhere is
        // refused, even though the file itself reads well.
        File.WriteAllText(Path.Combine(folders.Cache, LastPageAd.CacheFileName), Json.Write(new LastPageAdContent { headline = "Old" }));
        Assert.False(LastPageAd.TryInitFromCache());
        LastPageAd.Init();
        Assert.Equal("Pello", fake.LastPage!.headline);
        Assert.Equal(LastPageAdDefaults.AdText, fake.LastPage.adText);
        Assert.Contains(f.Logged, e => e.Message == "Fake ► Last Page Ad init failed: AppStore info of current Application not found");
        // Null stands for a lookup that found nothing. The default stays and no update time is
        // stored, so the failure doesn't pass for a fresh entry.
        LastPageAd.OnApplicationInfoLoaded(null);
        Assert.Equal("Pello", fake.LastPage.headline);
        Assert.False(StoredSettings.HasKey(LastPageAd.UpdateTimePref));
    });

    [Fact]
    public void AnUnreadableCacheIsLoggedAndIgnoredAndTheDefaultStays() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        var folders = f.Boot("InitScene");
        var fake = AdsManagerTests.Started(f);
        // The text breaks off after a colon, so parsing throws. TryInitFromCache catches that,
        // logs it and returns false, and Init goes on to the default.
        File.WriteAllText(Path.Combine(folders.Cache, LastPageAd.CacheFileName), "{\"headline\": \"Old\", \"destinationURL\": ");
        Assert.False(LastPageAd.TryInitFromCache());
        Assert.Contains(f.Logged, e => e.Level >= LogLevel.Error && e.Message.Contains("Read Last Page Ad Content from Cache InvalidDataException - ", StringComparison.Ordinal));
        LastPageAd.Init();
        Assert.Equal("Pello", fake.LastPage!.headline);
    });

    [Fact]
    public void IdsFromStorePagesAreEscapedInTheAddressesTheyGoInto() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        using var server = new Pello.Testing.TestHttpServer();
        f.Boot("InitScene");
        var fake = AdsManagerTests.Started(f);
        Platform.Info = Platform.Info with { Kind = PlatformKind.Android, Identifier = "org.pello" };
        StoreHosts.AndroidStore = server.Base;

        // The id holds characters that would end it early in an address. Escaped, the space
        // becomes %20, & %26, = %3D and # %23, so everything stays inside id and the address keeps
        // its single hl=en.
        LastPageAd.OnMostImportantAppLoaded("a b&hl=xx#top");
        f.StepPacedUntil(() => !server.Requests.IsEmpty);
        Assert.Equal("/store/apps/details?id=a%20b%26hl%3Dxx%23top&hl=en", server.Requests.Single());

        LastPageAd.OnApplicationInfoLoaded(new ApplicationInfo { trackName = "Bees", bundleId = "org.bees&id=evil" });
        // The bundle id's & and = are escaped, so no second id parameter appears. The referrer is
        // one value containing a query of its own, which is why its inner signs are escaped too.
        // On Android the campaign is the running app's package name.
        Assert.Equal(server.Base + "/store/apps/details?id=org.bees%26id%3Devil&referrer=utm_source%3DTolvoTargetAd%26utm_medium%3Dtolvo_lastpage%26utm_campaign%3Dorg.pello", fake.LastPage!.destinationURL);
        // The server has no page for this request, so the load ends in an error. Waiting for it
        // lets the load finish before the server is disposed.
        f.StepPacedUntil(() => f.Logged.Exists(static e => e.Message.StartsWith("Load Application Page error:")));
    });

    /// <summary>An iOS store on loopback: this app (track id 555) of account 77, whose first app (999) is a bees game.</summary>
    private static void IosStore(Pello.Testing.TestHttpServer server)
    {
        Platform.Info = Platform.Info with { Kind = PlatformKind.IOS, Identifier = "org.pello" };
        StoreHosts.AppleStore = server.Base;
        StoreHosts.AppleLookup = server.Base + "/lookup";
        LastPageAdDefaults.LinkDomain = server.Base + "/go";
        // The artist id 77 leads to the developer page served below, and the track id 555 ends up
        // as the campaign in the finished link.
        ApplicationInfo.current = new ApplicationInfo { bundleId = "org.pello", trackId = "555", artistId = "77" };
        // The id 999 appears in the link and again as a targetId with HTML-escaped quotes, between
        // long runs of spaces. The loader has to find it there before it can ask for the lookup.
        var page = new string(' ', 15200) + "<a href=\"" + server.Base + "/us/app/bees/id999\">&quot;targetId&quot;:&quot;999&quot;" + new string(' ', 100500);
        server.Serve("/us/developer/id77", page);
        // The second request depends on the id read from the page. Of the two pictures in the
        // reply, the advertisement takes the iPad screenshot and not the icon.
        server.Serve("/lookup/us/lookup?id=999", Json.Write(new ApplicationInfoLoader.AppiOSLookup
        {
            results = [new ApplicationInfo { trackName = "Bees", description = Description, trackId = "999", bundleId = "org.maker.bees", artworkUrl100 = "https://img.example/icon.png", ipadScreenshotUrls = ["https://img.example/shot.png"] }],
        }));
    }
}
