namespace Tolvo.Ads;

/// <summary>What the service passes to the ad networks it mediates: the data-processing option and the advertiser-tracking flag ("1" or "0").</summary>
public sealed record AdNetworkOptions(string DataProcessing, string AdvertiserTracking);
