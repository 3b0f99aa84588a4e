using System;
using Pello.Engine;

namespace Tolvo.Ads;

/// <summary>
/// The app's facade over the advertising service. It starts the service's manager a few seconds after the app
/// starts, owns the one banner view, shows interstitial and rewarded advertisements on request, turns the
/// service's reports into the app's own events, and keeps the shared full-screen flag of <see cref="AdsInterop"/>
/// in step with what is on screen. Every request that cannot start ends in its closed event on the next frame, so
/// a caller waiting for the close always goes on.
/// </summary>
public static partial class AdsManager
{
    private static readonly SafeEvent<Action<bool>> adsEnabledEvent = new();
    private static readonly SafeEvent<Action> bannerShownEvent = new();
    private static readonly SafeEvent<Action> bannerHiddenEvent = new();
    private static readonly SafeEvent<Action> interstitialShowEvent = new();
    private static readonly SafeEvent<Action> interstitialClosedEvent = new();
    private static readonly SafeEvent<Action> rewardedShowEvent = new();
    private static readonly SafeEvent<Action> rewardedCompletedEvent = new();
    private static readonly SafeEvent<Action> rewardedClosedEvent = new();
    private static readonly SafeEvent<Action> rewardedSuccessfulOnceEvent = new();
    private static readonly SafeEvent<Action> rewardedFailOnceEvent = new();

    private static IAdsSdk? sdk;
    private static BaseBannerLifecycle? small_banner_lifecycle;
    private static bool lifecycleMade;

    /// <summary>The service's manager; none until it is set up, and for good after a failed set-up.</summary>
    public static IAdMediation? current { get; private set; }

    /// <summary>The manager's one banner; none until it is set up.</summary>
    public static IBannerView? bannerView { get; private set; }

    /// <summary>The size asked of the banner view; <see cref="AdSize.None"/> until chosen.</summary>
    public static AdSize bannerSize { get; set; }

    /// <summary>The advertising service: the one given to <see cref="UseSdk"/>, else the device's own, made on first use.</summary>
    public static IAdsSdk Sdk => sdk ??= DeviceServices.AdsSdk();

    /// <summary>The lifecycle that decides where and when the banner shows; a default one is made on first use.</summary>
    public static BaseBannerLifecycle? smallBannerLifecycle
    {
        get
        {
            if (!lifecycleMade)
            {
                // Set first: the lifecycle's constructor asks for the one held now, which is none.
                lifecycleMade = true;
                small_banner_lifecycle = new SmallBannerAdLifecycle();
            }
            return small_banner_lifecycle;
        }
        internal set
        {
            lifecycleMade = true;
            small_banner_lifecycle = value;
        }
    }

    public static event Action<bool> OnAdsEnabled
    {
        add => _ = adsEnabledEvent + value;
        remove => _ = adsEnabledEvent - value;
    }

    public static event Action OnBannerShown
    {
        add => _ = bannerShownEvent + value;
        remove => _ = bannerShownEvent - value;
    }

    public static event Action OnBannerHidden
    {
        add => _ = bannerHiddenEvent + value;
        remove => _ = bannerHiddenEvent - value;
    }

    public static event Action OnInterstitialShown
    {
        add => _ = interstitialShowEvent + value;
        remove => _ = interstitialShowEvent - value;
    }

    /// <summary>Raised when an interstitial closes, and also when one could not be shown.</summary>
    public static event Action OnInterstitialClosed
    {
        add => _ = interstitialClosedEvent + value;
        remove => _ = interstitialClosedEvent - value;
    }

    public static event Action OnRewardedShown
    {
        add => _ = rewardedShowEvent + value;
        remove => _ = rewardedShowEvent - value;
    }

    public static event Action OnRewardedComplete
    {
        add => _ = rewardedCompletedEvent + value;
        remove => _ = rewardedCompletedEvent - value;
    }

    /// <summary>Raised when a rewarded advertisement closes, and also when one could not be shown.</summary>
    public static event Action OnRewardedClosed
    {
        add => _ = rewardedClosedEvent + value;
        remove => _ = rewardedClosedEvent - value;
    }

    /// <summary>The shared flags' event of the enabled kinds.</summary>
    public static event Action<AdTypeFlags> OnEnabledAdsChanged
    {
        add => AdsInterop.OnEnabledAdsChanged += value;
        remove => AdsInterop.OnEnabledAdsChanged -= value;
    }

    /// <summary>Makes <paramref name="service"/> the advertising service, before the set-up; tests and hosts choose theirs.</summary>
    public static void UseSdk(IAdsSdk service) => sdk = service;

    /// <summary>Every kind of <paramref name="types"/> is enabled.</summary>
    public static bool IsAdsEnabled(AdTypeFlags types) => (AdsInterop.enabledAds & types) == types;

    /// <summary>Interstitials are enabled and the device is a mobile one.</summary>
    public static bool IsAdsEnabled() => AdsInterop.AllowAdditionalAd;

    /// <summary>The service's answer whether that kind is switched on; false before the set-up.</summary>
    public static bool IsAdsProcessing(AdKind kind) => current?.IsEnabled(kind) ?? false;

    /// <summary>Rewarded while rewarded ads are off: true, as such a request succeeds without one. Otherwise the service's answer; false before the set-up.</summary>
    public static bool IsAdReady(AdKind kind) =>
        (kind == AdKind.Rewarded && !IsAdsEnabled(AdTypeFlags.Rewarded)) || (current?.IsReady(kind) ?? false);

    public static bool IsInterstitialReady() => IsAdReady(AdKind.Interstitial);

    public static bool IsRewardedReady() => IsAdReady(AdKind.Rewarded);

    public static string GetInfoLastActiveAd(AdKind kind) => current?.LastAdNetwork(kind) ?? string.Empty;

    public static bool GetBannerVisible() => smallBannerLifecycle?.visibleNow ?? false;

    public static AdSize GetAdSize() => bannerView?.Size ?? AdSize.Banner;

    public static BannerPosition GetAdPos() => bannerView?.Position ?? BannerPosition.BottomCenter;

    /// <summary>The banner's size on the screen, in screen units; nothing before the set-up.</summary>
    public static Vec2 GetBannerSizeInPX() => current is null ? Vec2.Zero : bannerView?.ScreenSize ?? Vec2.Zero;

    public static bool IsDisplayedInterstitial() => AdsInterop.isFullscreenAdVisible;

    public static bool IsDisplayedRewardedVideo() => AdsInterop.isFullscreenAdVisible;

    /// <summary>The interval between interstitials belongs to the service: always passed.</summary>
    public static bool IsInterDelayPassed() => true;

    public static double GetInterDelayLeft() => 0;

    public static void SetInterDelayDone()
    {
    }

    /// <summary>A debug line of the service's tag and <paramref name="message"/>, written only in the service's debug mode.</summary>
    public static void Log(string message)
    {
        if (Sdk.DebugMode)
        {
            Pello.Engine.Log.Info(Sdk.LogTag + message);
        }
    }

    /// <summary>A debug line naming <paramref name="target"/>'s class before <paramref name="message"/>.</summary>
    public static void Log(string message, object target)
    {
        if (Sdk.DebugMode)
        {
            Pello.Engine.Log.Info(Sdk.LogTag + target.GetType().Name + " " + message);
        }
    }

    public static void LogWarning(string message) => Pello.Engine.Log.Warning(Sdk.LogTag + message);

    public static void LogError(string message) => Pello.Engine.Log.Error(Sdk.LogTag + message);
}
