namespace Tolvo.Ads;

/// <summary>
/// The advertising service the app is written against: a small interface of the app's own, served on a phone by a
/// local stand-in and on a desktop by one that never has an advertisement. It holds its build settings and its
/// switches until <see cref="Initialize"/> starts its manager.
/// </summary>
public interface IAdsSdk
{
    /// <summary>The text that begins the service's log lines.</summary>
    string LogTag { get; }

    /// <summary>Whether the service's debug lines are written.</summary>
    bool DebugMode { get; }

    /// <summary>Whether the service shows sample advertisements only.</summary>
    bool TestAdMode { get; }

    AdsSdkSettings Settings { get; }

    /// <summary>The user's data choice as last configured.</summary>
    AdConsent Consent { get; }

    void Configure(AdsSdkOptions options);

    /// <summary>Starts the interval the service keeps between two interstitials anew.</summary>
    void RestartInterstitialInterval();

    /// <summary>Starts the manager with <paramref name="enabledAds"/> switched on; throws when the service cannot run here.</summary>
    IAdMediation Initialize(AdTypeFlags enabledAds, AdNetworkOptions networks);
}
