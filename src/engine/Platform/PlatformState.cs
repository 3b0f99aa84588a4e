using System.Net.NetworkInformation;
using System.Reflection;

namespace Pello.Engine;

/// <summary>What <see cref="Platform"/> answers for one runtime, and the host's parts plugged into it.</summary>
internal sealed class PlatformState : StateOnlySystem
{
    /// <summary>Real seconds a look at the network interfaces is trusted, so asking every frame costs nothing.</summary>
    private const double ReachabilityRefreshSeconds = 2;

    private NetworkReachability _detected;
    private double _detectedAt = double.NegativeInfinity;

    public PlatformInfo Info { get; set; } = PlatformInfo.FromAssembly(Assembly.GetEntryAssembly());

    public QualityLevels Quality { get; } = new();

    public int SleepTimeout { get; set; } = Platform.SystemSleepSetting;

    public NetworkReachability? ReachabilityOverride { get; set; }

    public IAddressOpener? Opener { get; set; }

    public IScreenCapture? Capture { get; set; }

    public IWindowHost? Window { get; set; }

    public NetworkReachability Reachability()
    {
        if (ReachabilityOverride is { } fixedValue)
        {
            return fixedValue;
        }
        if (Time.RealTime - _detectedAt >= ReachabilityRefreshSeconds)
        {
            _detectedAt = Time.RealTime;
            _detected = Detect();
        }
        return _detected;
    }

    private static NetworkReachability Detect()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.LocalNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
