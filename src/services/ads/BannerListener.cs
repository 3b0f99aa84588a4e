using Pello.Engine;

namespace Tolvo.Ads;

/// <summary>
/// A screen component that keeps clear of the banner: while it is enabled it hears the banner's size in screen
/// units and its anchor in screen fractions whenever the banner shows or hides, and once when it is enabled. With
/// no banner on screen the size is nothing and the anchor the bottom centre.
/// </summary>
public class BannerListener : Component
{
    /// <summary>Where a banner at <paramref name="position"/> is anchored, in fractions of the screen from its lower left.</summary>
    public static Vec2 GetAnchor(BannerPosition position) => position switch
    {
        BannerPosition.TopCenter => new Vec2(0.5, 1),
        BannerPosition.TopLeft => new Vec2(0, 1),
        BannerPosition.TopRight => new Vec2(1, 1),
        BannerPosition.BottomCenter => new Vec2(0.5, 0),
        BannerPosition.BottomLeft => new Vec2(0, 0),
        BannerPosition.BottomRight => new Vec2(1, 0),
        _ => Vec2.Zero,
    };

    public void UpdateBannerPanel()
    {
        if (AdsManager.GetBannerVisible())
        {
            BannerUpdated(AdsManager.GetBannerSizeInPX(), GetAnchor(AdsManager.GetAdPos()));
        }
        else
        {
            BannerUpdated(Vec2.Zero, GetAnchor(BannerPosition.BottomCenter));
        }
    }

    /// <summary>Told the banner's size on the screen and its anchor; the base does nothing.</summary>
    public virtual void BannerUpdated(Vec2 sz, Vec2 anchor)
    {
    }

    protected override void OnEnabled()
    {
        UpdateBannerPanel();
        AdsManager.OnBannerShown += UpdateBannerPanel;
        AdsManager.OnBannerHidden += UpdateBannerPanel;
        AdsManager.OnAdsEnabled += OnAdsEnabled;
    }

    protected override void OnDisabled()
    {
        AdsManager.OnBannerShown -= UpdateBannerPanel;
        AdsManager.OnBannerHidden -= UpdateBannerPanel;
        AdsManager.OnAdsEnabled -= OnAdsEnabled;
    }

    private void OnAdsEnabled(bool enabled) => UpdateBannerPanel();
}
