namespace Tolvo.Ads;

/// <summary>The kinds of advertisement as the advertising service numbers them.</summary>
public enum AdKind
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
