using System;
using System.Globalization;
using Pello.Engine;

namespace Tolvo.Ads;

/// <summary>
/// The full-screen commands. While a full-screen advertisement is visible no other starts. A service that never
/// reports the end of one it began to show is not waited for past <see cref="FullscreenReportLimit"/>: the
/// advertisement is taken as closed then, so neither a scene change nor a game waits for ever, and the late
/// report, should it come, is ignored.
/// </summary>
public static partial class AdsManager
{
    /// <summary>Real seconds a full-screen advertisement may stay up without a report: longer than any that is watched to its end.</summary>
    public const double FullscreenReportLimit = 90;

    private static Routine? reportWatch;
    private static AdKind? expiredShow;

    /// <summary>Shows an interstitial; one that cannot start raises the closed event on the next frame.</summary>
    public static void ShowInterstitial() => ShowInterstitial(false);

    /// <summary>As <see cref="ShowInterstitial()"/>; true when the show started.</summary>
    public static bool ShowInterstitial(bool ignore_delay)
    {
        _ = ignore_delay;
        if (AdsInterop.isFullscreenAdVisible)
        {
            LogWarning("Show error: Fullscreen Ad already visible");
            return false;
        }
        if (ShowInternal(AdKind.Interstitial, current))
        {
            return true;
        }
        NextFrameCall.Add(OnInterstitialClosedHandler);
        return false;
    }

    public static bool ShowRewardedVideoAd() => ShowRewardedVideoAd(false);

    /// <summary>Shows a rewarded advertisement; one that cannot start raises the rewarded-closed event on the next frame.</summary>
    public static bool ShowRewardedVideoAd(bool ignore_delay)
    {
        _ = ignore_delay;
        if (AdsInterop.isFullscreenAdVisible)
        {
            LogWarning("Show error: Fullscreen Ad already visible");
            return false;
        }
        if (ShowInternal(AdKind.Rewarded, current))
        {
            return true;
        }
        NextFrameCall.Add(OnRewardedClosedHandler);
        return false;
    }

    /// <summary>
    /// Shows a rewarded advertisement and calls <paramref name="successful"/> once it was watched to its end, or
    /// <paramref name="fail"/> when it closed early or could not start. While a full-screen advertisement is up the
    /// callbacks join it.
    /// </summary>
    public static bool TryShowRewardedVideoAd(Action? successful, Action? fail, bool successOnDisabled, bool not_used)
    {
        _ = successOnDisabled;
        _ = not_used;
        if (AdsInterop.isFullscreenAdVisible)
        {
            LogError("Rewarded video ad already displayed, subscribed to current shown.");
            AddOnceCallbacks(successful, fail);
            return true;
        }
        if (ShowInternal(AdKind.Rewarded, current))
        {
            AddOnceCallbacks(successful, fail);
            return true;
        }
        _ = rewardedFailOnceEvent + fail;
        NextFrameCall.Add(OnRewardedClosedHandler);
        return false;
    }

    public static bool ShowRewardedAd(Action? success, Action? fail) => TryShowRewardedVideoAd(success, fail, false, false);

    public static bool ShowRewardedElseInterAd(Action? successful, Action? fail, bool successOnDisabled) => TryShowRewardedVideoAd(successful, fail, false, false);

    /// <summary>A banner shows the small banner (true); any other kind tries a show of that kind.</summary>
    public static bool Show(AdKind kind)
    {
        if (kind == AdKind.Banner)
        {
            ShowSmallBanner();
            return true;
        }
        return ShowInternal(kind, current);
    }

    public static void ResetLastInterstitialTime()
    {
        Log("Reset delay for next show Interstitial");
        Sdk.RestartInterstitialInterval();
    }

    /// <summary>Tries to show a full-screen advertisement of <paramref name="kind"/> from <paramref name="manager"/>; true when it started.</summary>
    private static bool ShowInternal(AdKind kind, IAdMediation? manager)
    {
        if (kind is not (AdKind.Interstitial or AdKind.Rewarded))
        {
            return false;
        }
        if (AdsInterop.isFullscreenAdVisible)
        {
            LogWarning("Show " + kind + " failed: Fullscreen Ad already visible");
            return false;
        }
        if (kind == AdKind.Rewarded && !IsAdsEnabled(AdTypeFlags.Rewarded))
        {
            // Rewards need no advertisement while rewarded ones are off: the reward comes at once.
            NextFrameCall.Add(static () =>
            {
                OnRewardedCompletedHandler();
                OnRewardedClosedHandler();
            });
            return true;
        }
        if (manager is null)
        {
            // The desktop has no advertising service at all: there, nothing failed.
            if (Runtime.Current.Device.IsMobile)
            {
                LogWarning("Show " + kind + " failed: Ads Manager bridge not created");
            }
            return false;
        }
        if (!Runtime.Guard(manager, m => m.IsReady(kind), false))
        {
            Log("Show " + kind + " failed. Ad not ready.");
            return false;
        }
        AdsInterop.isFullscreenAdVisible = true;
        (kind == AdKind.Interstitial ? interstitialShowEvent : rewardedShowEvent).Invoke();
        Log("Call Show " + kind);
        try
        {
            manager.Show(kind);
        }
        catch (Exception e)
        {
            Utils.LogException(e, Sdk.LogTag + "Show " + kind);
            AdsInterop.isFullscreenAdVisible = false;
            return false;
        }
        WatchForReport(kind);
        return true;
    }

    private static void AddOnceCallbacks(Action? successful, Action? fail)
    {
        _ = rewardedSuccessfulOnceEvent + successful;
        _ = rewardedFailOnceEvent + fail;
    }

    private static void WatchForReport(AdKind kind)
    {
        StopWatch();
        expiredShow = null;
        reportWatch = DelayedCallHandler.DelayedCall(() => OnNoReport(kind), FullscreenReportLimit);
    }

    private static void StopWatch()
    {
        DelayedCallHandler.StopDelayedCall(reportWatch);
        reportWatch = null;
    }

    private static void OnNoReport(AdKind kind)
    {
        reportWatch = null;
        if (!AdsInterop.isFullscreenAdVisible)
        {
            return;
        }
        var reason = "no report within " + FullscreenReportLimit.ToString(CultureInfo.InvariantCulture) + " s";
        if (kind == AdKind.Interstitial)
        {
            OnInterstitialFailedToShowHandler(reason);
        }
        else
        {
            OnRewardedFailedToShowHandler(reason);
        }
        expiredShow = kind;
    }

    /// <summary>Whether a report of <paramref name="kind"/> belongs to a show already taken as ended; a closing report ends the wait for it.</summary>
    private static bool IsLateReport(AdKind kind, bool closing)
    {
        if (expiredShow != kind)
        {
            return false;
        }
        if (closing)
        {
            expiredShow = null;
        }
        Log("Ignored a late report of " + kind + " shown before");
        return true;
    }
}
