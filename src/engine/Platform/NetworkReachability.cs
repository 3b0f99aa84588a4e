namespace Pello.Engine;

/// <summary>Whether the network can be reached, with the values the app stores and compares. A desktop never reports a carrier network.</summary>
public enum NetworkReachability
{
    NotReachable = 0,

    /// <summary>A phone's carrier data network.</summary>
    CarrierDataNetwork = 1,

    /// <summary>A local network, wired or wireless.</summary>
    LocalNetwork = 2,
}
