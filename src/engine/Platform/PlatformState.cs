using System.Net.NetworkInformation;
using System.Reflection;
using System.Threading;

namespace Pello.Engine;

/// <summary>What <see cref="Platform"/> answers for one runtime, and the host's parts plugged into it.</summary>
internal sealed class PlatformState : StateOnlySystem, IThreadPoolWorkItem
{
    /// <summary>Real seconds a look at the network interfaces is trusted, so asking every frame costs nothing.</summary>
    private const double ReachabilityRefreshSeconds = 2;

    private int _detected;
    private double _detectedAt = double.NegativeInfinity;
    private int _detecting;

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
            Refresh();
        }
        return (NetworkReachability)Volatile.Read(ref _detected);
    }

    /// <summary>
    /// Looks at the network interfaces again: the first time at once, later on a worker while the last answer
    /// stands, since the look reads the system's tables, a cost no frame should carry.
    /// </summary>
    private void Refresh()
    {
        var first = double.IsNegativeInfinity(_detectedAt);
        _detectedAt = Time.RealTime;
        if (first)
        {
            _detected = (int)Detect();
        }
        else if (Interlocked.Exchange(ref _detecting, 1) == 0)
        {
            // Queued as this state itself, so a frame that starts the look allocates nothing.
            BackgroundWork.Queue(this);
        }
    }

    /// <summary>The look on a worker; its answer stands from the next question on.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            Volatile.Write(ref _detected, (int)Detect());
            Volatile.Write(ref _detecting, 0);
        }
        finally
        {
            BackgroundWork.Finished();
        }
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
