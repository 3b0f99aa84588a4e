using Pello.Engine;
using Tolvo.Ads;

namespace Tolvo.Local;

/// <summary>
/// The phone's advertising service: a local stand-in that shows plainly labelled sample advertisements and reaches
/// no network. Every rule of the ads manager can be seen with it: the banner in the menu, an interstitial after a
/// game once the interval has passed, a rewarded one that pays only when watched to its end.
/// </summary>
public sealed class LocalAdsSdk : IAdsSdk
{
    /// <summary>Real seconds between two interstitials, counted from the last restart.</summary>
    public const double DefaultInterstitialInterval = 30;

    private double intervalStart = double.NegativeInfinity;

    public string LogTag => "LocalAds ► ";

    /// <summary>On by default: the stand-in is there to show what the rules decide.</summary>
    public bool DebugMode { get; set; } = true;

    /// <summary>Always: its advertisements are samples.</summary>
    public bool TestAdMode => true;

    public AdsSdkSettings Settings { get; } = new();

    public AdConsent Consent { get; private set; }

    public double InterstitialInterval { get; set; } = DefaultInterstitialInterval;

    /// <summary>The options last configured.</summary>
    public AdsSdkOptions? Options { get; private set; }

    /// <summary>Whether the interval since the last restart has passed.</summary>
    public bool IntervalPassed => Time.UnscaledTime >= intervalStart + InterstitialInterval;

    public void Configure(AdsSdkOptions options)
    {
        Options = options;
        Consent = options.Consent;
    }

    public void RestartInterstitialInterval() => intervalStart = Time.UnscaledTime;

    public IAdMediation Initialize(AdTypeFlags enabledAds, AdNetworkOptions networks) => new LocalAdMediation(this, enabledAds);
}
