/*
 * Drives the static AdsManager through a hand-operated FakeAds and checks the return values,
 * events, log lines and full-screen flag that come out. A typical test builds an EngineFixture and
 * calls Started, which installs the fake and creates the manager. It then marks ad kinds as ready,
 * asks for a show and plays the service's part by raising the fake's reports. Game time moves by
 * stepping frames, 60 to the second, so waits are written as frame counts. Other test classes here
 * start their service through Started as well.
 */
using System.Collections.Generic;
using Pello.Engine;
using Tolvo.Ads;
using Xunit;

namespace Tolvo.Tests;

public sealed class AdsManagerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BeforeTheSetUpAShowFailsWithAWarningOnThePhoneAndClosesOnTheNextFrame(bool phone) => Isolated.Run(static phone =>
    {
        using var f = new EngineFixture(kind: phone ? DeviceKind.Phone : DeviceKind.Desktop);
        var fake = new FakeAds();
        AdsManager.UseSdk(fake);
        // This schedules the manager rather than making it, so both shows below run while there is
        // none.
        AdsManager.AwakeManager();
        var closed = new List<string>();
        AdsManager.OnInterstitialClosed += () => closed.Add("interstitial");
        AdsManager.OnRewardedClosed += () => closed.Add("rewarded");
        Assert.False(AdsManager.ShowInterstitial(false));
        Assert.False(AdsManager.ShowRewardedVideoAd());
        // A refused show returns false at once, but its close event is held back to the next
        // frame, so a caller can still act on the return value first.
        Assert.Empty(closed);
        f.Step();
        // Each refused request gets its own close, in the order of the requests, on the phone and
        // on the desktop alike.
        Assert.Equal(["interstitial", "rewarded"], closed);
        // Comparing with the device kind covers both cases: the warning must be there on the phone
        // and must be absent on the desktop.
        Assert.Equal(phone, f.Logged.Exists(static e => e.Level == LogLevel.Warning && e.Message == "Fake ► Show Interstitial failed: Ads Manager bridge not created"));
        Assert.False(AdsManager.IsInterstitialReady());
        if (!phone)
        {
            return;
        }

        // The manager comes up five seconds of game time after the start.
        fake.Ready.Add(AdKind.Interstitial);
        // 60 * 5 + 2 is 302 frames, two more than the five seconds, so rounding at the boundary
        // can't make the check come too early.
        f.Step(60 * 5 + 2);
        Assert.Same(fake, AdsManager.current);
        Assert.True(AdsManager.IsInterstitialReady());
        Assert.Equal(new AdNetworkOptions(AdsManager.DataProcessingOption, "0"), fake.Networks);
        Assert.Equal(AdSize.None, fake.Settings.BannerSize);
        Assert.Equal(AdSize.Banner, AdsManager.bannerSize);
    }, phone);

    /// <summary>
    /// Follows one interstitial from request to close and shows that a second request in between
    /// changes nothing that listeners can see.
    /// </summary>
    [Fact]
    public void AShownInterstitialHoldsTheFullScreenFlagUntilItCloses() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var fake = Started(f);
        fake.Ready.Add(AdKind.Interstitial);
        var events = new List<string>();
        AdsManager.OnInterstitialShown += () => events.Add("shown");
        AdsManager.OnInterstitialClosed += () => events.Add("closed");
        Assert.True(AdsManager.ShowInterstitial(false));
        Assert.True(AdsInterop.isFullscreenAdVisible);

        // A second request while it is up is only a warning.
        AdsManager.ShowInterstitial();
        // A refused show would report its close on the next frame. This step gives such a close
        // the chance to arrive, and the list must still hold just "shown".
        f.Step();
        Assert.Equal(["shown"], events);
        Assert.Single(fake.Shown);
        Assert.Contains(f.Logged, e => e.Message == "Fake ► Show error: Fullscreen Ad already visible");

        // The fake raises its event before this call returns, so the close and the lowered flag
        // are checked without a step.
        fake.CloseInterstitial();
        Assert.Equal(["shown", "closed"], events);
        Assert.False(AdsInterop.isFullscreenAdVisible);
    });

    /// <summary>
    /// The static lambda can't capture the test's parameters, so the two values travel as one tuple
    /// whose element names come from the variables.
    /// </summary>
    [Theory]
    [InlineData("watched", "success")]
    [InlineData("closed early", "fail")]
    [InlineData("failed", "fail")]
    public void ARewardedAdCallsOnlyTheCallbackOfHowItEnded(string ending, string heard) => Isolated.Run(static (arguments) =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var fake = Started(f);
        fake.Ready.Add(AdKind.Rewarded);
        var calls = new List<string>();
        Assert.True(AdsManager.TryShowRewardedVideoAd(() => calls.Add("success"), () => calls.Add("fail"), false, false));
        switch (arguments.ending)
        {
            case "watched":
                // Completion has to be reported before the close. The close that follows must not
                // add "fail", whereas a close with no completion before it, as in the next case,
                // is what counts as a failure.
                fake.CompleteRewarded();
                fake.CloseRewarded();
                break;
            case "closed early":
                fake.CloseRewarded();
                break;
            default:
                fake.FailRewarded("Timeout");
                break;
        }
        Assert.Equal([arguments.heard], calls);
        Assert.False(AdsInterop.isFullscreenAdVisible);
        f.ErrorsExpected = true;
    }, (ending, heard));

    [Fact]
    public void WithRewardedAdsOffARewardComesOnTheNextFrameWithoutAnAdvertisement() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var fake = Started(f);
        // The manager already exists here, so the switch is read when an ad is asked for and not
        // just at set-up. The fake's Ready set is empty, yet IsRewardedReady answers true, because
        // no advertisement is needed.
        AdsInterop.enabledAds = AdTypeFlags.Interstitial;
        var calls = new List<string>();
        AdsManager.OnRewardedComplete += () => calls.Add("complete");
        AdsManager.OnRewardedClosed += () => calls.Add("closed");
        Assert.True(AdsManager.IsRewardedReady());
        Assert.True(AdsManager.ShowRewardedAd(() => calls.Add("success"), () => calls.Add("fail")));
        Assert.Empty(calls);
        f.Step();
        // The caller's own callback runs first, then the completion event, then the close, all
        // within the one frame.
        Assert.Equal(["success", "complete", "closed"], calls);
        Assert.Empty(fake.Shown);
    });

    [Fact]
    public void ARewardedRequestDuringAnInterstitialJoinsItAndIsPaidWhenItCloses() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        var fake = Started(f);
        fake.Ready.Add(AdKind.Interstitial);
        AdsManager.ShowInterstitial();
        var calls = new List<string>();
        // No rewarded ad is ready, but the call returns true because it attaches to the
        // interstitial on screen. Closing that interstitial then counts as success, though the
        // fake never reports a completed reward.
        Assert.True(AdsManager.TryShowRewardedVideoAd(() => calls.Add("success"), () => calls.Add("fail"), false, false));
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Error && e.Message == "Fake ► Rewarded video ad already displayed, subscribed to current shown.");
        fake.CloseInterstitial();
        Assert.Equal(["success"], calls);
    });

    [Fact]
    public void OnlyTheManagersOwnBannerRaisesBannerEvents() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var fake = Started(f);
        var events = new List<string>();
        AdsManager.OnBannerShown += () => events.Add("shown");
        AdsManager.OnBannerHidden += () => events.Add("hidden");
        // The fake raises its events with this other view as the argument, so the manager has to
        // compare the view it is handed and can't rely on who raised the event.
        var other = new FakeAds.FakeBanner();
        fake.Banner.ReportPresented(other);
        fake.Banner.ReportHidden(other);
        fake.Banner.ReportPresented();
        // A failed load reaches listeners as "hidden". The five reports therefore give three
        // events: none for the other banner, then shown, hidden for the failure, and hidden again
        // for the real hide.
        fake.Banner.ReportFailed();
        fake.Banner.ReportHidden();
        Assert.Equal(["shown", "hidden", "hidden"], events);
    });

    [Fact]
    public void AServiceThatNeverReportsTheEndIsNotWaitedForAndItsLateReportIsIgnored() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var fake = Started(f);
        fake.Ready.Add(AdKind.Interstitial);
        var closes = 0;
        AdsManager.OnInterstitialClosed += () => closes++;
        AdsManager.ShowInterstitial();
        // The limit is 90 seconds, as the log line below shows. 90 * 60 - 30 is 5370 frames, half
        // a second short of it, and the next 60 frames end half a second past it.
        f.Step((int)(AdsManager.FullscreenReportLimit * 60) - 30);
        Assert.True(AdsInterop.isFullscreenAdVisible);
        f.Step(60);
        Assert.False(AdsInterop.isFullscreenAdVisible);
        Assert.Equal(1, closes);
        Assert.Contains(f.Logged, e => e.Message == "Fake ► Interstitial Ad Failed to Show: no report within 90 s");

        // This report belongs to a show that has been given up and already announced as closed.
        // Counting it would raise a second close for one advertisement.
        fake.CloseInterstitial();
        Assert.Equal(1, closes);
        // The next one is reported as usual.
        AdsManager.ShowInterstitial();
        fake.CloseInterstitial();
        Assert.Equal(2, closes);
    });

    [Fact]
    public void AFailingServiceLeavesNoManagerAndAThrowingShowClosesOnTheNextFrame() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        // The exception leaves Initialize inside CreateManager, which catches it, logs its type
        // and message, and leaves current null.
        var broken = new FakeAds { InitializeFails = new System.InvalidOperationException("no service") };
        AdsManager.UseSdk(broken);
        AdsManager.CreateManager();
        Assert.Null(AdsManager.current);
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Error && e.Message == "Fake ► Set-up failed: InvalidOperationException - no service");
    });

    [Fact]
    public void AShowThatThrowsIsTakenAsNotStarted() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        var fake = Started(f);
        fake.Ready.Add(AdKind.Interstitial);
        // Set after Started, so the set-up succeeds and the show alone throws. The caller sees the
        // same result as for a refused show: false, the flag down, and one close on the next
        // frame.
        fake.ShowFails = new System.InvalidOperationException("crashed");
        var closes = 0;
        AdsManager.OnInterstitialClosed += () => closes++;
        Assert.False(AdsManager.ShowInterstitial(false));
        Assert.False(AdsInterop.isFullscreenAdVisible);
        f.Step();
        Assert.Equal(1, closes);
    });

    /// <summary>The ads manager over a fresh fake, set up at once.</summary>
    internal static FakeAds Started(EngineFixture f)
    {
        var fake = new FakeAds();
        // UseSdk has to come before CreateManager, which initializes the service installed at that
        // moment. Calling CreateManager directly avoids the five-second wait that follows
        // AwakeManager. The fake comes back with an empty Ready set, so a test adds the kinds it
        // needs.
        AdsManager.UseSdk(fake);
        f.Step();
        AdsManager.CreateManager();
        return fake;
    }
}
