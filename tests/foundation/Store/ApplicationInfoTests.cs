/*
 * Checks the app's own store record, which is shared through ApplicationInfo.current,
 * ApplicationInfo.loader and a cache file. UpdateCurrent starts a refresh or joins the running
 * one, then sets current, writes the cache and clears the loader. GetCurrent looks in memory, then
 * in the cache file, then in the record shipped for the platform's store. The platform, hosts and
 * folders are therefore set before the first call in a test.
 */
using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class ApplicationInfoTests
{
    [Fact]
    public void CallsWhileARefreshRunsJoinItAndTheRecordIsCachedForTwoDays() => Isolated.Run(static () =>
    {
        var now = new System.DateTime(2026, 6, 1, 12, 0, 0, System.DateTimeKind.Utc);
        // The clock reads the captured variable, so assigning now further down moves the fixture's
        // time and ages the cache without waiting.
        using var f = new EngineFixture(clock: () => now);
        using var server = new TestHttpServer();
        var folders = f.Runtime.WithContent();
        f.LoadScene("S", _ => { });
        Platform.Info = Platform.Info with { Kind = PlatformKind.Android, Identifier = "com.pello" };
        StoreHosts.AndroidStore = server.Base;
        // The delay keeps the first refresh running while the second call is made; without it the
        // second might not find one to join.
        server.Serve("/store/apps/details?id=com.pello&hl=en", StorePages.Android(version: "2.0.1"), delayMs: 100);
        var heard = new List<(string Who, ApplicationInfo? Info)>();

        var first = ApplicationInfo.UpdateCurrent(i => heard.Add(("first", i)), force: false);
        var second = ApplicationInfo.UpdateCurrent(i => heard.Add(("second", i)), force: false);
        Assert.NotNull(first);
        Assert.Same(first, second);
        f.StepPacedUntil(() => heard.Count == 2);
        // A few more frames would reveal a callback that is made twice or a second request.
        f.Step(3);

        Assert.Equal(["first", "second"], heard.ConvertAll(static h => h.Who));
        Assert.Same(heard[0].Info, heard[1].Info);
        Assert.Same(heard[0].Info, ApplicationInfo.current);
        Assert.Equal(("2.0.1", "com.pello"), (ApplicationInfo.current!.version, ApplicationInfo.current.bundleId));
        Assert.Null(ApplicationInfo.loader);
        Assert.Single(server.Requests);

        // A null result means no request was started: the record is still fresh, so the callback
        // is answered at once with the current one.
        Assert.Null(ApplicationInfo.UpdateCurrent(i => heard.Add(("fresh", i)), force: false));
        Assert.Same(ApplicationInfo.current, heard[^1].Info);

        // Emptying the memory forces the next read to go to the cache file.
        ApplicationInfo.current = null;
        Assert.Equal("2.0.1", ApplicationInfo.GetCurrent()!.version);
        Assert.True(File.Exists(Path.Combine(folders.Cache, "AppStoreInfo.json")));
        // One minute past two days makes the record stale, so UpdateCurrent starts a new request
        // although nothing is forced.
        now = now.AddDays(2).AddMinutes(1);
        Assert.NotNull(ApplicationInfo.UpdateCurrent(i => heard.Add(("stale", i)), force: false));
    });

    [Fact]
    public void AListenerThatThrowsStopsNeitherTheOthersNorTheEndOfTheRefresh() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        using var server = new TestHttpServer();
        f.Runtime.WithContent();
        f.LoadScene("S", _ => { });
        Platform.Info = Platform.Info with { Kind = PlatformKind.IOS, Identifier = "com.pello" };
        StoreHosts.AppleLookup = server.Base;
        server.Serve("/us/lookup?bundleId=com.pello", """{"results":[{"trackName":"Pello","bundleId":"com.pello"}]}""");
        var heard = new List<string>();

        // This listener is registered first and throws when called, so the second one is heard
        // only if the exception is caught and logged per listener.
        ApplicationInfo.UpdateCurrent(_ => throw new System.InvalidOperationException("careless"), force: true);
        ApplicationInfo.UpdateCurrent(i => heard.Add(i!.trackName), force: false);
        f.StepPacedUntil(() => heard.Count > 0);

        Assert.Equal(["Pello"], heard);
        Assert.Null(ApplicationInfo.loader);
        Assert.Equal("Pello", ApplicationInfo.current!.trackName);
        Assert.Contains(f.Logged, e => e.Message.Contains("careless"));
    });

    [Fact]
    public void WithoutACacheTheBuiltInRecordOfThePlatformsStoreServesAndADesktopHasNone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Runtime.WithContent(("AndroidAppStoreInfo.json", """{"trackName":"Pello","bundleId":"com.pello","trackId":"77"}"""));
        // The content does hold an Android record, but the starting platform is a desktop and
        // belongs to neither store, so there is nothing to return. The iOS lookup is null because
        // no iOS file was supplied.
        Assert.Null(ApplicationInfo.GetCurrent());
        Assert.Null(ApplicationInfo.GetCurrentFromResources(PlatformKind.IOS));
        Platform.Info = Platform.Info with { Kind = PlatformKind.Android };
        Assert.Equal("Pello", ApplicationInfo.GetCurrent()!.name);
        // Once found, the built-in record becomes current and later calls return that same object.
        Assert.Same(ApplicationInfo.current, ApplicationInfo.GetCurrent());
    });

    [Fact]
    public void ADamagedCacheFileIsLoggedAndTheBuiltInRecordServes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var folders = f.Runtime.WithContent(("iOSAppStoreInfo.json", """{"trackName":"Pello"}"""));
        // Written after WithContent, which creates the folders. The broken text costs one log line
        // and the lookup moves on to the built-in record.
        File.WriteAllText(Path.Combine(folders.Cache, "AppStoreInfo.json"), "{ broken");
        Platform.Info = Platform.Info with { Kind = PlatformKind.IOS };
        Assert.Equal("Pello", ApplicationInfo.GetCurrent()!.trackName);
        Assert.StartsWith("Read AppStore Info from Cache", Assert.Single(f.Logged).Message);
    });
}
