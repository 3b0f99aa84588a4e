/*
 * Checks that an interstitial offered on leaving a game holds up the scene change until it ends,
 * and that the change still completes when no ad is ready, the service fails or no report comes.
 * SceneLoaderBase starts the change, the offer judges the scene being left by its name, and
 * AdsManager carries out the show. The earlier tests use FakeAds and raise the close themselves.
 * The phone tests further down use LocalAdsSdk, whose sample screen is closed by a tap, and the
 * last test covers the desktop.
 */
using Pello.Engine;
using Tolvo.Ads;
using Tolvo.Local;
using Xunit;

namespace Tolvo.Tests;

public sealed class InterstitialOfferTests
{
    [Fact]
    public void LeavingAGameShowsAReadyInterstitialAndTheSceneChangeWaitsForItsClose() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        f.Boot("InitScene", "SelectGame", "game_bees");
        var fake = AdsManagerTests.Started(f);
        fake.Ready.Add(AdKind.Interstitial);
        f.SwitchTo("SelectGame");
        f.SwitchTo("game_bees");
        // An interstitial was ready during both changes, but they left the start scene and the
        // menu, where none may be shown.
        Assert.Empty(fake.Shown);

        // Started without f.SwitchTo, which steps until the new scene is visible and would run out
        // of frames while the advertisement is still open.
        SceneLoaderBase.SwitchToScene("SelectGame");
        f.StepUntil(() => fake.Shown.Count == 1);
        // Two seconds pass with no report. The old scene must still be active and the loader still
        // busy, which shows that the change is waiting.
        f.Step(120);
        Assert.Equal("game_bees", Scene.Active.Name);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        fake.CloseInterstitial();
        f.StepUntil(() => Scene.Active.Name == "SelectGame" && !SceneLoaderBase.IsLoadingLevel());
    });

    [Fact]
    public void WithNoneReadyOrASilentServiceTheSceneChangeGoesOn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        f.Boot("InitScene", "SelectGame", "game_bees", "game_logs");
        var fake = AdsManagerTests.Started(f);
        f.SwitchTo("game_bees");
        f.SwitchTo("game_logs");
        Assert.Empty(fake.Shown);

        fake.Ready.Add(AdKind.Interstitial);
        SceneLoaderBase.SwitchToScene("SelectGame");
        // Nobody closes this advertisement, so the change resumes when the 90-second report limit
        // runs out. The limit is 90 * 60 + 600, or 6000 frames, leaving ten seconds for the fades
        // and the load.
        f.StepUntil(() => Scene.Active.Name == "SelectGame" && !SceneLoaderBase.IsLoadingLevel(), frameLimit: (int)(AdsManager.FullscreenReportLimit * 60) + 600);
        Assert.Single(fake.Shown);
    });

    [Theory]
    [InlineData("its set-up fails")]
    [InlineData("its show throws")]
    public void WithAFailingServiceTheSceneChangeGoesOnAtOnce(string fault) => Isolated.Run(static fault =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        f.Boot("InitScene", "SelectGame", "game_bees");
        var fake = new FakeAds { Ready = { AdKind.Interstitial } };
        // The fault's text picks which of the two exceptions is set, and the other stays null. The
        // kind is ready in both cases, so the failure alone stands in the way of the show.
        fake.InitializeFails = fault == "its set-up fails" ? new System.InvalidOperationException("no service") : null;
        fake.ShowFails = fault == "its show throws" ? new System.InvalidOperationException("crashed") : null;
        AdsManager.UseSdk(fake);
        f.Step();
        AdsManager.CreateManager();
        f.SwitchTo("game_bees");

        // The limit of 120 frames used below is two seconds, so a change that waited out the
        // 90-second report limit would fail the test.
        SceneLoaderBase.SwitchToScene("SelectGame");
        // Two half-second fades and the load: no more than a plain scene change takes.
        f.StepUntil(() => Scene.Active.Name == "SelectGame" && !SceneLoaderBase.IsLoadingLevel(), frameLimit: 120);
        Assert.False(AdsInterop.isFullscreenAdVisible);
    }, fault);

    /// <summary>
    /// The answer depends on the scene's name alone, so no fixture, scene or manager is set up.
    /// </summary>
    [Fact]
    public void TheStartSceneAndTheMenuNeverShowOne()
    {
        var offer = new Project.Services.InterstitialAdsOffer();
        Assert.False(offer.CanBeShown("InitScene"));
        Assert.False(offer.CanBeShown("SelectGame"));
        Assert.False(offer.CanBeShown("MainMenu"));
        Assert.True(offer.CanBeShown("game_bees"));
        Assert.Equal(-300, offer.priority);
        Assert.Null(offer.OfferScene());
    }

    [Fact]
    public void OnAPhoneTheSampleInterstitialCoversTheScreenUntilTheChildClosesIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        f.Boot("InitScene", "SelectGame", "game_bees");
        var local = new LocalAdsSdk { InterstitialInterval = 0, DebugMode = false };
        AdsManager.UseSdk(local);
        AdsManager.CreateManager();
        // The sample becomes ready LoadSeconds after the manager is created; the extra frame
        // carries the clock past that moment.
        f.Step((int)(LocalAdMediation.LoadSeconds * 60) + 1);
        f.SwitchTo("game_bees");

        SceneLoaderBase.SwitchToScene("SelectGame");
        var mediation = (LocalAdMediation)AdsManager.current!;
        f.StepUntil(() => mediation.Showing is not null);
        var sample = mediation.Showing!;
        // The button exists from the start but is inactive, so the advertisement can't be closed
        // at once. It turns active after ClosableAfter seconds, with five frames allowed for
        // rounding.
        Assert.False(sample.closeButton!.ActiveSelf);
        f.StepUntil(() => sample.closeButton.ActiveSelf, frameLimit: (int)(LocalAdScreen.ClosableAfter * 60) + 5);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        f.Tap(sample.closeButton);
        f.StepUntil(() => Scene.Active.Name == "SelectGame" && !SceneLoaderBase.IsLoadingLevel());
        Assert.False(AdsInterop.isFullscreenAdVisible);
        Assert.Equal(LocalAdMediation.NetworkName, AdsManager.GetInfoLastActiveAd(AdKind.Interstitial));
        // The next one waits for its sample to load again.
        Assert.False(AdsManager.IsInterstitialReady());
    });

    [Fact]
    public void OnAPhoneTheSampleRewardedAdPaysOnlyWhenItsTimerHasRun() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        f.Boot("InitScene");
        AdsManager.UseSdk(new LocalAdsSdk { DebugMode = false });
        AdsManager.CreateManager();
        var mediation = (LocalAdMediation)AdsManager.current!;
        f.Step((int)(LocalAdMediation.LoadSeconds * 60) + 1);
        var paid = new System.Collections.Generic.List<string>();

        AdsManager.TryShowRewardedVideoAd(() => paid.Add("early success"), () => paid.Add("early fail"), false, false);
        // Unlike the interstitial's, this button works immediately, and closing before the timer
        // has run calls the fail callback.
        f.Tap(mediation.Showing!.closeButton!);
        Assert.Equal(["early fail"], paid);

        // The first show used up the loaded sample, so another full load has to pass before the
        // second request.
        f.Step((int)(LocalAdMediation.LoadSeconds * 60) + 1);
        AdsManager.TryShowRewardedVideoAd(() => paid.Add("watched success"), () => paid.Add("watched fail"), false, false);
        var sample = mediation.Showing!;
        f.StepUntil(() => sample.IsCompleted, frameLimit: (int)(LocalAdScreen.WatchSeconds * 60) + 5);
        // The reward comes when the timer ends, while the sample is still on screen; the tap
        // afterwards just closes it. The "early" and "watched" prefixes would reveal a callback
        // left over from the first request.
        Assert.Equal(["early fail", "watched success"], paid);
        f.Tap(sample.closeButton!);
        Assert.False(AdsInterop.isFullscreenAdVisible);
    });

    [Fact]
    public void OnTheDesktopNoAdvertisementIsEverReady() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene");
        // No service is installed by the test, so the manager falls back to the one for this
        // platform, which is NoAdMediation.
        AdsManager.CreateManager();
        f.Step(600);
        Assert.IsType<NoAdMediation>(AdsManager.current);
        Assert.False(AdsManager.IsInterstitialReady());
        Assert.False(AdsManager.IsAdsEnabled());
        var closed = 0;
        AdsManager.OnInterstitialClosed += () => closed++;
        // Nothing can be shown, yet the close still arrives on the next frame, so code that waits
        // for it goes on.
        AdsManager.ShowInterstitial();
        f.Step();
        Assert.Equal(1, closed);
    });
}
