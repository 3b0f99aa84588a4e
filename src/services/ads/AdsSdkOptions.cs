namespace Tolvo.Ads;

/// <summary>
/// The app's standing choices for the advertising service, handed over once before it starts: where its events
/// arrive, whether it measures its own use, whether an interstitial may stand in for a dearer video, and the user's
/// data choices.
/// </summary>
public sealed record AdsSdkOptions(bool EventsOnMainThread, bool AnalyticsCollection, bool InterstitialWhenVideoCostsLower, AdConsent Consent, bool OptedOutOfSale);
