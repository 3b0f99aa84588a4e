/*
 * Keeps only the consent from the options it is configured with, allows no ad types, and gives
 * each Initialize call a new NoAdMediation, whatever types and networks are passed in.
 */
using Tolvo.Ads;

namespace Tolvo.Local;

/// <summary>The desktop's advertising service: it starts, but never has an advertisement.</summary>
public sealed class NoAdsSdk : IAdsSdk
{
    public string LogTag => "Ads ► ";

    public bool DebugMode => false;

    public bool TestAdMode => true;

    public AdsSdkSettings Settings { get; } = new() { AllowedAdTypes = AdTypeFlags.None };

    public AdConsent Consent { get; private set; }

    public void Configure(AdsSdkOptions options) => Consent = options.Consent;

    public void RestartInterstitialInterval()
    {
    }

    public IAdMediation Initialize(AdTypeFlags enabledAds, AdNetworkOptions networks) => new NoAdMediation();
}
