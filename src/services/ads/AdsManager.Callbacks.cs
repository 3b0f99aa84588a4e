/*
 * Turns the service's reports into the app's events, run-once callbacks and changes of the shared
 * full-screen flag. A full-screen report first passes IsLateReport, which drops it if its show was
 * already ended by the time limit, and then reaches a handler that does the work. The show code
 * also calls those handlers directly, on the next frame for a request that could not start and at
 * the time limit for a show without a report.
 */
using Pello.Engine;

namespace Tolvo.Ads;

/// <summary>
/// What the service's reports do, on the main thread. A rewarded advertisement watched to its end reports its
/// completion before its close; the completion empties the fail-once callbacks, so its caller hears only of
/// success, and one closed early hears only of failure.
/// </summary>
public static partial class AdsManager
{
    private static void OnEnabledAdsChangedHandler(AdTypeFlags flags)
    {
        Log("Call Enabled Ads Changed to " + flags);
        if (current is { } manager)
        {
            manager.SetEnabled(AdKind.Banner, (flags & AdTypeFlags.Small) != 0);
            manager.SetEnabled(AdKind.Interstitial, (flags & AdTypeFlags.Interstitial) != 0);
            manager.SetEnabled(AdKind.Rewarded, (flags & AdTypeFlags.Rewarded) != 0);
        }
        // Listeners get AllowAdditionalAd, not the flags: with Small and Rewarded set but
        // Interstitial clear, they hear false.
        adsEnabledEvent.Invoke(AdsInterop.AllowAdditionalAd);
    }

    private static void OnMuteSoundsChangedHandler(bool muted)
    {
        Log("Call Mute Sounds Changed to " + muted);
        if (current is { } manager)
        {
            manager.MuteAdSounds = muted;
        }
    }

    private static void OnViewPresented(IBannerView view)
    {
        Log("Call Banner Ad Shown");
        if (view == bannerView)
        {
            bannerShownEvent.Invoke();
        }
    }

    private static void OnViewFailed(IBannerView view, string error)
    {
        Log("Call Banner Ad Failed to Show with error: " + error);
        // A failed banner raises the hidden event, so listeners lay out as for no banner; a report
        // from a view other than the held one is only logged.
        if (view == bannerView)
        {
            bannerHiddenEvent.Invoke();
        }
    }

    private static void OnViewHidden(IBannerView view)
    {
        Log("Call Banner Ad Hidden");
        if (view == bannerView)
        {
            bannerHiddenEvent.Invoke();
        }
    }

    private static void OnSdkInterstitialClosed()
    {
        if (!IsLateReport(AdKind.Interstitial, closing: true))
        {
            OnInterstitialClosedHandler();
        }
    }

    private static void OnSdkInterstitialFailed(string error)
    {
        if (!IsLateReport(AdKind.Interstitial, closing: true))
        {
            OnInterstitialFailedToShowHandler(error);
        }
    }

    private static void OnSdkRewardedCompleted()
    {
        // A completion leaves the expired mark in place because the close still follows; clearing
        // it here would let that late close raise the closed event a second time.
        if (!IsLateReport(AdKind.Rewarded, closing: false))
        {
            OnRewardedCompletedHandler();
        }
    }

    private static void OnSdkRewardedClosed()
    {
        if (!IsLateReport(AdKind.Rewarded, closing: true))
        {
            OnRewardedClosedHandler();
        }
    }

    private static void OnSdkRewardedFailed(string error)
    {
        if (!IsLateReport(AdKind.Rewarded, closing: true))
        {
            OnRewardedFailedToShowHandler(error);
        }
    }

    private static void OnInterstitialClosedHandler()
    {
        Log("Call Interstitial Ad Closed");
        StopWatch();
        // A rewarded request made while an interstitial was up joined its callbacks to it, so the
        // interstitial's close counts as their success.
        rewardedSuccessfulOnceEvent.InvokeAndClear();
        rewardedFailOnceEvent.Clear();
        interstitialClosedEvent.Invoke();
        // Dropped last, so a listener that asks for an interstitial during these events is still
        // refused.
        AdsInterop.isFullscreenAdVisible = false;
    }

    private static void OnInterstitialFailedToShowHandler(string error)
    {
        LogWarning("Interstitial Ad Failed to Show: " + error);
        StopWatch();
        // Dropped before the callbacks, unlike on a close, so they already see no advertisement on
        // screen.
        AdsInterop.isFullscreenAdVisible = false;
        rewardedFailOnceEvent.InvokeAndClear();
        rewardedSuccessfulOnceEvent.Clear();
        interstitialClosedEvent.Invoke();
    }

    /// <summary>
    /// Neither stops the watch nor drops the flag, since the advertisement stays up until its
    /// close.
    /// </summary>
    private static void OnRewardedCompletedHandler()
    {
        Log("Call Rewarded Ad Completed");
        rewardedSuccessfulOnceEvent.InvokeAndClear();
        rewardedFailOnceEvent.Clear();
        rewardedCompletedEvent.Invoke();
    }

    private static void OnRewardedFailedToShowHandler(string error)
    {
        LogWarning("Rewarded Ad Failed to Show: " + error);
        StopWatch();
        AdsInterop.isFullscreenAdVisible = false;
        rewardedFailOnceEvent.InvokeAndClear();
        rewardedSuccessfulOnceEvent.Clear();
        rewardedClosedEvent.Invoke();
    }

    private static void OnRewardedClosedHandler()
    {
        Log("Call Rewarded Ad Closed");
        StopWatch();
        // Also runs when a rewarded request could not start, as that path ends here too.
        Runtime.Guard(Sdk, static s => s.RestartInterstitialInterval());
        rewardedFailOnceEvent.InvokeAndClear();
        rewardedSuccessfulOnceEvent.Clear();
        rewardedClosedEvent.Invoke();
        AdsInterop.isFullscreenAdVisible = false;
    }
}
