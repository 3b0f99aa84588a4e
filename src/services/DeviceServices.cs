using Pello.Engine;
using Tolvo.Ads;
using Tolvo.Analytics;
using Tolvo.Local;

namespace Tolvo;

/// <summary>
/// The services the device provides. A phone has local stand-ins that show and record what real services would
/// do, without a network; a desktop has none: no advertisement is ever ready and nothing is recorded or sent.
/// </summary>
internal static class DeviceServices
{
    private static bool IsPhone => Runtime.Current.Device.IsMobile;

    public static IAdsSdk AdsSdk() => IsPhone ? new LocalAdsSdk() : new NoAdsSdk();

    public static IAnalyticsSdk AnalyticsSdk() => IsPhone ? new LocalAnalyticsSdk() : new NoAnalytics();

    public static IEngineAnalytics EngineAnalytics() => IsPhone ? new LocalEngineAnalytics() : new NoAnalytics();
}
