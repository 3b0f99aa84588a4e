/*
 * Runs LoadAssetBundle against a local TestHttpServer, or against stub requests supplied through
 * HttpBundleRequest.Factory, and checks the bundle returned, the cache, the reported events and
 * the number of requests. A test builds an EngineFixture, then a DownloadKit on it whose Events
 * and Results gather what the loads report, and steps frames until a load ends. Reachability, the
 * request factory and the cache are static state, and the test bodies run inside Isolated.Run.
 * Events, Results and server.Requests keep growing within a test, so later assertions include what
 * earlier loads left there.
 */
using System.Collections.Generic;
using Pello.Engine;
using Tolvo.Bundles;
using Xunit;

namespace Tolvo.Tests;

public sealed class BundleDownloadTests
{
    [Fact]
    public void ADownloadedVersionIsCachedAndLoadsOfflineWithoutEvents() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var kit = new DownloadKit(f);
        using var server = kit.Server;
        server.Serve("/b/english.locale", BundleKit.Sample());
        Assert.Equal("english.locale", kit.Run(kit.Loader("/b/english.locale"))?.name);
        Assert.Equal(["Started", "Done"], kit.Events);

        // With no network, and three junk bytes on the server in place of the bundle, a good
        // second result can only come from the cache.
        Platform.OverrideReachability(NetworkReachability.NotReachable);
        server.Serve("/b/english.locale", [1, 2, 3]);
        Assert.Equal("english.locale", kit.Run(kit.Loader("/b/english.locale"))?.name);
        // The list is unchanged from the first load: a version answered by the cache reports
        // neither a start nor an end.
        Assert.Equal(["Started", "Done"], kit.Events);
        Assert.Single(server.Requests);
        Platform.OverrideReachability(null);
    });

    [Fact]
    public void TheNetworkWaitTakesACarriersNetworkUnlessOnlyALocalOneWasChosen() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var kit = new DownloadKit(f);
        using var server = kit.Server;
        server.Serve("/b/english.locale", BundleKit.Sample());
        Platform.OverrideReachability(NetworkReachability.CarrierDataNetwork);
        // While isUseWiFiOnly is not set, a carrier's network is enough to end the wait.
        Assert.Equal("english.locale", kit.Run(kit.Loader("/b/english.locale").SetWaitNetworkReachable(true))?.name);

        NetworkReachabilityHandler.isUseWiFiOnly = true;
        // The first load did not cache version 2, so this one needs the server and has to wait for
        // a network first.
        kit.Loader("/b/english.locale", version: 2).SetWaitNetworkReachable(true).LoadAsync();
        // Sixty frames pass with the wait unmet. There is no second request and no second Started
        // event, because the start is reported only after the wait is over.
        f.Step(60);
        Assert.Single(server.Requests);
        Assert.Equal(["Started", "Done"], kit.Events);

        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        // Results already holds the first load's bundle, so the second one brings the count to 2.
        f.StepPacedUntil(() => kit.Results.Count == 2);
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal(["Started", "Done", "Started", "Done"], kit.Events);
        Platform.OverrideReachability(null);
    });

    [Theory]
    [InlineData("garbage")]
    [InlineData("cut")]
    [InlineData("oversized")]
    [InlineData("not a bundle")]
    public void ABadAnswerIsALoggedFailureThatNeverTouchesTheCache(string how) => Isolated.Run(static how =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var kit = new DownloadKit(f);
        using var server = kit.Server;
        const string target = "/b/english.locale";
        var good = BundleKit.Sample();
        // The good copy is version 1 while the load asks for version 2, so it cannot answer the
        // load, and any harm done to it shows in the last cache check.
        BundleCache.Store(server.Base + target, BundleHash.FromVersion(1), good);
        switch (how)
        {
            case "garbage":
                server.ServeBroken(target, TestHttpServer.Broken.Garbage);
                break;
            case "cut":
                server.ServeBroken(target, TestHttpServer.Broken.Cut);
                break;
            case "oversized":
                // The sample is a good bundle but larger than the 100 bytes allowed here, so it is
                // refused for its size alone.
                HttpBundleRequest.Factory = static (address, timeout) => new HttpBundleRequest(address, timeout, 100);
                server.Serve(target, good);
                break;
            default:
                // This answer arrives whole, so it fails only when its bytes are opened as a
                // bundle.
                server.Serve(target, "<html>Sorry</html>");
                break;
        }
        var loader = kit.Loader(target, version: 2);
        Assert.Null(kit.Run(loader));
        Assert.Contains(f.Logged, e => e.Message.StartsWith("AssetBundle Storage ► Load error: ", System.StringComparison.Ordinal));
        // Nothing may be stored under the version asked for, and the older version must still be
        // readable.
        Assert.False(BundleCache.IsCached(server.Base + target, BundleHash.FromVersion(2)));
        Assert.NotNull(BundleCache.TryRead(server.Base + target, BundleHash.FromVersion(1)));
        // Off a device each error counts twice: three allowed attempts give one retry.
        Assert.Equal(2, server.Requests.Count);
    }, how);

    [Fact]
    public void AStalledDownloadIsAbortedAfterItsWatchdog() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        var kit = new DownloadKit(f);
        using var server = kit.Server;
        server.ServeBroken("/b/slow", TestHttpServer.Broken.Slow);
        // With no restarts allowed the timeout ends the load, so a result appears instead of
        // another try.
        var loader = kit.Loader("/b/slow").AllowRestartAfterError(0);
        loader.LoadAsync();
        // At 60 frames a second this stops one second short of StallSeconds, which shows that the
        // download is not given up early.
        f.Step((int)(LoadAssetBundle.StallSeconds * 60) - 60);
        Assert.Empty(kit.Results);
        f.StepPacedUntil(() => kit.Results.Count > 0, 200);
        Assert.Equal(["Started", "Timeout"], kit.Events);
    });

    [Fact]
    public void TheFirstFailureSwitchesEveryDownloadToTheAlternativeServerUncounted() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        using var alternative = new TestHttpServer();
        var kit = new DownloadKit(f, $$"""{ "global_bundle_storage_alernativePath": "{{alternative.Base}}/" }""");
        using var server = kit.Server;
        // The addresses the kit makes start with this root. After the switch the same paths are
        // asked for under the alternative root.
        TolvoSettings.settings.global_bundle_storage_path = server.Base + "/";
        alternative.Serve("/b/english.locale", BundleKit.Sample());
        alternative.Serve("/b/russian.locale", BundleKit.Sample("russian.locale"));
        server.Serve("/b/english.locale", "down", status: 500);
        // No failed try is allowed, so the 500 would end this load if it were counted. Getting a
        // bundle shows that the switch costs no attempt.
        var first = kit.Loader("/b/english.locale").AllowRestartAfterError(0);
        Assert.NotNull(kit.Run(first));
        Assert.True(LoadAssetBundle.IsUsingAlternativeServer);
        Assert.NotNull(kit.Run(kit.Loader("/b/russian.locale").AllowRestartAfterError(0)));
        // The one request is the first load's. The switch outlives the loader that caused it, so
        // the Russian bundle was asked for on the alternative server at once.
        Assert.Single(server.Requests);
        Assert.Equal(["Started", "Change server", "Done", "Started", "Done"], kit.Events);

        // Once switched, a failure on the alternative root is counted: with no attempts it ends the load.
        alternative.Serve("/b/german.locale", "down", status: 500);
        Assert.Null(kit.Run(kit.Loader("/b/german.locale").AllowRestartAfterError(0)));
        Assert.Single(server.Requests);
        Assert.Equal(["Started", "Change server", "Done", "Started", "Done", "Started", "HTTP 500 Failed|Code:500"], kit.Events);
    });

    [Fact]
    public void WithNoAttemptsTheFirstErrorEndsTheLoadAndOnlyAChangedErrorIsSentAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        var kit = new DownloadKit(f);
        using var server = kit.Server;
        server.Serve("/b/gone", "down", status: 500);
        // With zero attempts allowed, a count of 1 after the first error is already over the
        // limit.
        Assert.Null(kit.Run(kit.Loader("/b/gone").AllowRestartAfterError(0)));
        Assert.Single(server.Requests);
        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        Assert.Null(kit.Run(kit.Loader("/b/gone").SetWaitNetworkReachable(true).AllowRestartAfterError(2)));
        // On a device that may wait for a network each error counts once: two attempts give two retries.
        Assert.Equal(4, server.Requests.Count);
        // The second load failed three times with the same text and code but reported it once.
        Assert.Equal(["Started", "HTTP 500 Failed|Code:500", "Started", "HTTP 500 Failed|Code:500"], kit.Events);
        // With AllowUpdateApp(false) a missing bundle ends the load with null instead of holding
        // it open. It is not retried: the request count goes from 4 to 5.
        Assert.Null(kit.Run(kit.Loader("/missing").AllowUpdateApp(false)));
        Assert.Equal(5, server.Requests.Count);

        kit.Events.Clear();
        var codes = new Queue<int>([500, 500, 503]);
        // Each try takes the next code. A fourth try would throw on the empty queue, and the check
        // that the queue is empty shows that all three were used.
        HttpBundleRequest.Factory = (_, _) => new FailedRequest(codes.Dequeue());
        Assert.Null(kit.Run(new LoadAssetBundle("https://cdn.example/b/flaky").SetWaitNetworkReachable(true).AllowRestartAfterError(2).OnComplete(kit.Results.Add)));
        Assert.Empty(codes);
        // Three failures give two failure events: the second 500 repeats the first and is left
        // out, while the 503 differs and is sent.
        Assert.Equal(["Started", "Failed 500|Code:500", "Failed 503|Code:503"], kit.Events);
        Platform.OverrideReachability(null);
    });

    [Fact]
    public void AMissingBundleOnADeviceWaitsBehindTheUpdatePanelForever() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var kit = new DownloadKit(f);
        using var server = kit.Server;
        var loader = kit.Loader("/b/old.locale");
        loader.LoadAsync();
        // Two events mean that the missing answer has been handled. The 600 frames that follow
        // leave time for a retry or a result, and neither may come.
        f.StepPacedUntil(() => kit.Events.Count == 2);
        f.Step(600);
        Assert.Empty(kit.Results);
        Assert.False(loader.isDone);
        Assert.Equal(["Started", "Not found " + server.Base + "/b/old.locale"], kit.Events);
        Assert.Single(server.Requests);
    });

    [Fact]
    public void ALoadNobodyListensToIsReported() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var kit = new DownloadKit(f);
        using var server = kit.Server;
        server.Serve("/b/english.locale", BundleKit.Sample());
        // Built directly and without OnComplete, since any receiver would keep the error from
        // being logged.
        new LoadAssetBundle(server.Base + "/b/english.locale").SetVersion(1).SetWaitNetworkReachable(false).LoadAsync();
        const string line = "AssetBundle Storage ► Load 'english.locale' bundle has no receiver for OnComplete callback. Is left in memory permanently. It is strongly recommended to manage the downloaded AssetBundles for free resources.";
        // No callback can tell when this load ends, so the stepping waits for the log line itself.
        f.StepPacedUntil(() => f.Logged.Exists(static e => e.Message == line));
        Assert.Equal(LogLevel.Error, f.Logged.Find(static e => e.Message == line)!.Level);
    });

    [Fact]
    public void AnIncompleteDownloadCountsAsAFailedTryAndKeepsTheGoodCopy() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        var kit = new DownloadKit(f);
        const string address = "https://cdn.example/b/english.locale";
        BundleCache.Store(address, BundleHash.FromVersion(1), BundleKit.Sample());
        var made = new List<string>();
        HttpBundleRequest.Factory = (url, _) =>
        {
            // One address is noted for each request made, which counts the tries without a server.
            made.Add(url);
            return new PartialRequest();
        };
        var loader = new LoadAssetBundle(address).SetVersion(2).SetWaitNetworkReachable(false).AllowRestartAfterError(2).OnComplete(kit.Results.Add);
        // Counted like any other error (twice, without waiting for a network), so the tries run out.
        Assert.Null(kit.Run(loader));
        // Each error adds 2: after the first try the count of 2 is still within the two allowed,
        // after the second it is 4, so two requests are made.
        Assert.Equal(2, made.Count);
        Assert.Equal(["Started", "Not fully downloaded"], kit.Events);
        Assert.True(BundleCache.IsCached(address, BundleHash.FromVersion(1)));
        Assert.False(BundleCache.IsCached(address, BundleHash.FromVersion(2)));
    });

    /// <summary>A server error answer with the code in its text.</summary>
    private sealed class FailedRequest(int code) : IBundleRequest
    {
        /// <summary>
        /// Finished from the start, so a try needs no waiting for an answer.
        /// </summary>
        public bool IsDone => true;

        public double Progress => 1;

        public int ResponseCode => code;

        public bool IsNetworkError => false;

        public bool IsHttpError => true;

        /// <summary>
        /// The code is part of the text, so a 503 after a 500 differs in both text and code.
        /// </summary>
        public string Error => "Failed " + code.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public byte[] Bytes => [];

        public long DownloadedBytes => 0;

        public string? Header(string name) => null;

        public void Abort()
        {
        }

        public void Dispose()
        {
        }
    }

    /// <summary>An answer that ends "successfully" with part of the body, as a dropped connection can look.</summary>
    private sealed class PartialRequest : IBundleRequest
    {
        public bool IsDone => true;

        public double Progress => 0.6;

        /// <summary>
        /// The status and both error flags look like success, so the shortfall shows only in
        /// Progress and in the byte counts.
        /// </summary>
        public int ResponseCode => 200;

        public bool IsNetworkError => false;

        public bool IsHttpError => false;

        public string Error => string.Empty;

        public byte[] Bytes => [1, 2, 3];

        public long DownloadedBytes => 3;

        /// <summary>
        /// Announces 5 bytes against the 3 received, which agrees with the Progress of 0.6.
        /// </summary>
        public string? Header(string name) => name == "Content-Length" ? "5" : null;

        public void Abort()
        {
        }

        public void Dispose()
        {
        }
    }
}
