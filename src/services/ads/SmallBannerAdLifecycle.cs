namespace Tolvo.Ads;

/// <summary>The library's banner lifecycle: the base rules, taking over from the lifecycle the ads manager holds.</summary>
public class SmallBannerAdLifecycle : BaseBannerLifecycle
{
    public SmallBannerAdLifecycle()
        : base(AdsManager.smallBannerLifecycle)
    {
    }

    public SmallBannerAdLifecycle(BaseBannerLifecycle? prevBehaviour)
        : base(prevBehaviour)
    {
    }
}
