/*
 * Checks ApplicationInfoLoader from request to parsed record. LoadAppInfo starts a request, the
 * fixture is stepped until it ends, and the callback then gets a record or null; a failure is told
 * through the log as well. Tests of parsing alone skip the server and pass bytes to
 * ParseAndroidPage or ParseiOSPage. The host addresses and folders must be set before loading
 * starts, since requests and the saved copy of a bad page depend on them.
 */
using System.Collections.Generic;
using System.IO;
using System.Text;
using Pello.Engine;
using Pello.Testing;
using Xunit;
using L = Tolvo.Languages.Language;

namespace Tolvo.Tests;

public sealed class ApplicationInfoLoaderTests
{
    [Fact]
    public void AnAndroidPageGivesTheAppsDetailsAndTheRequestLooksLikeABrowsers() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        using var server = new TestHttpServer();
        f.LoadScene("S", _ => { });
        StoreHosts.AndroidStore = server.Base;
        // The Russian language passed to the address builder becomes hl=ru, and the server answers
        // on exactly this path.
        var target = "/store/apps/details?id=com.pello&hl=ru";
        server.Serve(target, StorePages.Android(description: StorePages.Description120), delayMs: 150);
        var got = new List<ApplicationInfo?>();
        // The page holds no bundle id, so the one checked below is the one set here: parsing fills
        // in the given record and leaves that field alone.
        var loader = new ApplicationInfoLoader(PlatformKind.Android, got.Add) { info = new ApplicationInfo { bundleId = "com.pello" } };

        var request = loader.LoadAppInfo(ApplicationInfoLoader.GetAndroidAppInfoURL("com.pello", L.Russian));
        // The delayed answer keeps the request running, so the loader must still hold it here; it
        // lets go of both request and callback once it has answered.
        Assert.Same(request, loader.operation);
        f.StepPacedUntil(() => got.Count > 0);

        var info = Assert.Single(got)!;
        // The values are tidied on the way: the &#38; in the name is dropped rather than decoded,
        // the account path loses its leading slash, and the 2x after the screenshot address is cut
        // off.
        Assert.Equal(
            ("https://img.example/icon.png", "Pello Friends", "store/apps/dev?id=42", "https://img.example/shot1.png", "1.2.3", "com.pello"),
            (info.iconURL, info.name, info.accountId, info.imageURL, info.version, info.bundleId));
        // A long description keeps its first 95 characters plus three dots, 98 in all, even when
        // the cut falls inside a word: here it ends in "try an...".
        Assert.Equal(StorePages.Description120[..95] + "...", info.description);
        Assert.Equal(StoreRequest.UserAgent, server.HeadersOf[target]["user-agent"]);
        Assert.Null(loader.operation);
        Assert.Null(loader.onLoaded);
    });

    [Fact]
    public void ALargePageIsReadOnlyInItsMiddleWindow() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var decoy = "<img src=\"https://img.example/decoy.png\">";
        var bytes = StorePages.Padded(220000, StorePages.Android(), 140000);
        // The decoy sits at byte 10, ahead of the real page at 220000. A reader that searched from
        // the start would return the decoy's address as the icon.
        System.Array.Copy(Encoding.UTF8.GetBytes(decoy), 0, bytes, 10, decoy.Length);
        var info = new ApplicationInfoLoader(PlatformKind.Android, null).ParseAndroidPage(bytes);
        Assert.Equal("https://img.example/icon.png", info!.artworkUrl100);
        // The same markup at byte 100000 lies before the stretch that is read, so a page of
        // similar total size gives null.
        Assert.Null(new ApplicationInfoLoader(PlatformKind.Android, null).ParseAndroidPage(StorePages.Padded(100000, StorePages.Android(), 250000)));
    });

    /// <summary>
    /// The first page has no image at all; the others break off inside the image address, the name,
    /// the description and the version, so a missing end mark must be noticed for each field.
    /// </summary>
    [Theory]
    [InlineData("<html><body>no app here</body></html>")]
    [InlineData("<html><img src=\"https://img.example/icon.png")]
    [InlineData("<html><img src=\"i.png\"><h1 itemprop=\"name\"><span>Pello")]
    [InlineData("<html><img src=\"i.png\"><meta itemprop=\"description\" content=\"never ends")]
    [InlineData("<html><img src=\"i.png\"><b>Current Version</b><i>1.2.3 and no end")]
    public void APageThatDoesNotReadAnswersNoneAndTheCallerStillHearsOfIt(string page) => Isolated.Run(static page =>
    {
        using var f = new EngineFixture();
        using var server = new TestHttpServer();
        var folders = f.Runtime.WithContent();
        f.LoadScene("S", _ => { });
        server.Serve("/page", page);
        var got = new List<string>();
        // The record is set beforehand so that the null checked later shows the loader dropped it,
        // rather than leaving one half filled.
        var loader = new ApplicationInfoLoader(PlatformKind.Android, i => got.Add(i is null ? "none" : "record")) { info = new ApplicationInfo() };

        loader.LoadAppInfo(server.Base + "/page");
        f.StepPacedUntil(() => got.Count > 0);

        Assert.Equal(["none"], got);
        Assert.Null(loader.info);
        Assert.Null(loader.operation);
        Assert.StartsWith("Parse wrong Applciation page", Assert.Single(f.Logged, e => e.Level == LogLevel.Warning).Message);
        var copy = Path.Combine(folders.Cache, "LastPageAdContent.data");
        // A copy for later study is written when the image tag is missing, which is the first case
        // alone, and it goes to the cache folder instead of the working folder.
        Assert.Equal(!page.Contains("<img src"), File.Exists(copy));
        Assert.False(File.Exists("LastPageAdContent.data"));
    }, page);

    [Theory]
    [InlineData("cut")]
    [InlineData("garbage")]
    [InlineData("missing")]
    [InlineData("empty")]
    public void AFailedRequestAnswersNone(string answer) => Isolated.Run(static answer =>
    {
        // An empty answer with status 200 is logged as an error, which the fixture must be told to
        // expect; the other three cases need no such allowance.
        using var f = new EngineFixture { ErrorsExpected = answer == "empty" };
        using var server = new TestHttpServer();
        f.LoadScene("S", _ => { });
        server.ServeBroken("/page", answer == "cut" ? TestHttpServer.Broken.Cut : TestHttpServer.Broken.Garbage);
        if (answer is "missing" or "empty")
        {
            // Replaces the broken answer registered just above for the same path, so these two
            // cases get a well-formed response with an empty body.
            server.Serve("/page", "", status: answer == "missing" ? 404 : 200);
        }
        var got = new List<string>();
        var loader = new ApplicationInfoLoader(PlatformKind.Android, i => got.Add(i is null ? "none" : "record"));

        loader.LoadAppInfo(server.Base + "/page");
        f.StepPacedUntil(() => got.Count > 0);

        Assert.Equal(["none"], got);
        var line = Assert.Single(f.Logged);
        Assert.StartsWith(answer == "empty" ? "Application info loaded empty data" : "Load Application Page error:", line.Message);
    }, answer);

    [Fact]
    public void AnIosLookupGivesItsFirstResultEvenWithNumericIdsAndABadOneGivesNone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var loader = new ApplicationInfoLoader(PlatformKind.IOS, null);
        // The ids are JSON numbers here but end up as text, 1234567 as "1234567", and the second
        // result is ignored.
        var info = loader.ParseiOSPage(Encoding.UTF8.GetBytes("""{"resultCount":2,"results":[{"trackId":1234567,"trackName":"Pello","artistId":99,"bundleId":"com.pello","version":"2.0"},{"trackName":"other"}]}"""));
        Assert.Equal(("1234567", "Pello", "99", "2.0"), (info!.trackId, info.trackName, info.artistId, info.version));

        Assert.Null(loader.ParseiOSPage(Encoding.UTF8.GetBytes("""{"results":[{"trackName":"Pel""")));
        Assert.Null(loader.ParseiOSPage(Encoding.UTF8.GetBytes("""{"results":[]}""")));
        // Both bad answers give null, and the log tells them apart: the cut-off JSON is
        // unreadable, while the valid one merely has no results.
        Assert.Collection(
            f.Logged,
            e => Assert.StartsWith("AppiOSLookup is not readable: ", e.Message),
            e => Assert.Equal((LogLevel.Error, "AppiOSLookup is empty"), (e.Level, e.Message)));
    });

    /// <summary>
    /// Android takes a language code and iOS a country code, so Japanese is ja for one and jp for
    /// the other. Hebrew falls back to en and us.
    /// </summary>
    [Theory]
    [InlineData(L.Japanese, "ja", "jp")]
    [InlineData(L.Hebrew, "en", "us")]
    [InlineData(L.Russian, "ru", "ru")]
    [InlineData(L.Swedish, "sv", "se")]
    public void LanguageCodesOfTheTwoStores(L lang, string android, string ios)
    {
        Assert.Equal(android, ApplicationInfoLoader.GetLanguageISO2(lang, PlatformKind.Android));
        Assert.Equal(ios, ApplicationInfoLoader.GetLanguageISO2(lang, PlatformKind.IOS));
    }
}
