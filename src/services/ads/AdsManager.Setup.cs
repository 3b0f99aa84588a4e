using System;

namespace Tolvo.Ads;

/// <summary>The start of the advertising service: a few seconds after the app starts, once, on the persistent host.</summary>
public static partial class AdsManager
{
    /// <summary>Game seconds after the app's start at which the service's manager is made.</summary>
    public const double SetupDelay = 5;

    /// <summary>The data-processing option passed to the networks: limited use of the user's data.</summary>
    public const string DataProcessingOption = "LDU_1_1000";

    /// <summary>The app-load hook: passes the start-up gate and asks for <see cref="CreateManager"/> after <see cref="SetupDelay"/>.</summary>
    public static void AwakeManager()
    {
        AwakeStatic.Done(typeof(AdsManager));
        DelayedCallHandler.DelayedCallScaled(CreateManager, SetupDelay, true);
    }

    /// <summary>Sets the service up and makes its manager and banner view; a failure is logged and leaves the manager absent.</summary>
    public static void CreateManager()
    {
        var service = Sdk;
        service.RestartInterstitialInterval();
        // Personal data is never agreed to: the app is for children.
        service.Configure(new AdsSdkOptions(EventsOnMainThread: true, AnalyticsCollection: true, InterstitialWhenVideoCostsLower: true, AdConsent.Denied, OptedOutOfSale: true));
        var enabled = TakeSettings(service.Settings);
        if (!TryInitialize(service, enabled & service.Settings.AllowedAdTypes))
        {
            return;
        }
        AdsInterop.OnEnabledAdsChanged += OnEnabledAdsChangedHandler;
        AdsInterop.OnMuteSoundsChanged += OnMuteSoundsChangedHandler;
        SubscribeBanner(current!.GetBannerView(bannerSize));
        SubscribeFullscreen(current);
        current.AdOnReturnToApp = true;
        if (enabled != AdTypeFlags.None && !service.TestAdMode)
        {
            LastPageAd.Init();
        }
        smallBannerLifecycle?.RefreshForCurrentScene();
    }

    /// <summary>Takes the banner size from the build settings, which then make no banner by themselves, and derives the enabled kinds.</summary>
    private static AdTypeFlags TakeSettings(AdsSdkSettings settings)
    {
        if (bannerSize == AdSize.None)
        {
            bannerSize = settings.BannerSize;
        }
        settings.BannerSize = AdSize.None;
        if (bannerSize == AdSize.None)
        {
            bannerSize = AdSize.Banner;
        }
        return AdsInterop.InitAndGetAd(settings.AllowedAdTypes, AdTypeFlags.None);
    }

    private static bool TryInitialize(IAdsSdk service, AdTypeFlags enabled)
    {
        var tracking = service.Consent == AdConsent.Accepted ? "1" : "0";
        try
        {
            current = service.Initialize(enabled, new AdNetworkOptions(DataProcessingOption, tracking));
            return true;
        }
        catch (NotSupportedException e)
        {
            Log("Not supported here: " + e.Message);
        }
        catch (Exception e)
        {
            LogError("Set-up failed: " + e.GetType().Name + " - " + e.Message);
        }
        current = null;
        return false;
    }

    private static void SubscribeBanner(IBannerView view)
    {
        bannerView = view;
        view.Presented += OnViewPresented;
        view.Failed += OnViewFailed;
        view.Hidden += OnViewHidden;
    }

    private static void SubscribeFullscreen(IAdMediation manager)
    {
        manager.InterstitialFailedToShow += OnSdkInterstitialFailed;
        manager.InterstitialClosed += OnSdkInterstitialClosed;
        manager.RewardedFailedToShow += OnSdkRewardedFailed;
        manager.RewardedCompleted += OnSdkRewardedCompleted;
        manager.RewardedClosed += OnSdkRewardedClosed;
    }
}
