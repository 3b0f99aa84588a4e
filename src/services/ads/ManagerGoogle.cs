/*
 * Forwards each call straight to the static AdsManager and keeps no state of its own, so whether
 * anything shows is decided there.
 */
namespace Tolvo.Ads;

/// <summary>The ads manager's operations under their older names; the extra arguments are ignored.</summary>
public static class ManagerGoogle
{
    public static bool Show(AdKind kind, string network)
    {
        _ = network;
        return AdsManager.Show(kind);
    }

    public static bool IsAdmobEnabled() => AdsManager.IsAdsEnabled();

    public static void HideSmallBanner(object? not_used_arg)
    {
        _ = not_used_arg;
        AdsManager.HideSmallBanner();
    }

    public static void ShowSmallBanner(object? not_used_arg, BannerPosition ad_pos)
    {
        _ = not_used_arg;
        AdsManager.ShowSmallBanner(ad_pos);
    }

    /// <summary>
    /// The false handed on is fixed, not taken from ignore_delay: passing true or false here makes
    /// the same call.
    /// </summary>
    public static bool ShowInterstitial(object? not_used_arg, bool ignore_delay)
    {
        _ = not_used_arg;
        _ = ignore_delay;
        return AdsManager.ShowInterstitial(false);
    }

    /// <summary>
    /// Calls the manager without an argument and returns nothing, so a caller that must know the
    /// outcome needs ShowInterstitial.
    /// </summary>
    public static void ShowFullscreenBanner(object? not_used_arg, bool ignore_delay)
    {
        _ = not_used_arg;
        _ = ignore_delay;
        AdsManager.ShowInterstitial();
    }

    /// <summary>
    /// As with ShowInterstitial, ignore_delay never reaches the manager.
    /// </summary>
    public static bool ShowRewardedVideoAd(object? not_used_arg, bool ignore_delay)
    {
        _ = not_used_arg;
        _ = ignore_delay;
        return AdsManager.ShowRewardedVideoAd(false);
    }
}
