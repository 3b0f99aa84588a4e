namespace Tolvo.Ads;

/// <summary>The banner commands: all of them go to the banner lifecycle, which decides what shows.</summary>
public static partial class AdsManager
{
    public static void ShowSmallBanner() => smallBannerLifecycle?.Show();

    public static void ShowSmallBanner(BannerPosition position)
    {
        SetBannerPosition(position);
        ShowSmallBanner();
    }

    public static void HideSmallBanner() => smallBannerLifecycle?.Hide();

    public static void RefreshSmallBannerForCurrentScene() => smallBannerLifecycle?.RefreshForCurrentScene();

    /// <summary>The banner's place for the current scene; a banner view that exists moves there at once.</summary>
    public static void SetBannerPosition(BannerPosition position)
    {
        smallBannerLifecycle?.OverridePositionForCurrentScene(position);
        if (bannerView is { } view)
        {
            view.Position = position;
        }
    }

    /// <summary>As <see cref="SetBannerPosition"/>; the size stays what it is.</summary>
    public static void RefreshSmallBanner(BannerPosition position, AdSize size)
    {
        _ = size;
        SetBannerPosition(position);
    }
}
