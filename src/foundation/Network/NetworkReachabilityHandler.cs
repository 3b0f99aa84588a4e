using System;

namespace Tolvo;

/// <summary>The front of the network waits: the choice of a local network only, the waiting text, and new waits.</summary>
public static class NetworkReachabilityHandler
{
    public static bool isUseWiFiOnly
    {
        get => WaitAllowInternet.isUseWiFiOnly;
        set => WaitAllowInternet.isUseWiFiOnly = value;
    }

    public static string LangTextWaitNetworcConnection() => WaitAllowInternet.LangTextWaitNetworcConnection();

    /// <summary>A wait until the network is reachable.</summary>
    public static WaitAllowInternet WaitAllowLoading() => new();

    /// <summary>A wait that goes on while <paramref name="IsStillWaitReachable"/> holds, showing its prompt when <paramref name="isDisplayDialog"/> allows.</summary>
    public static WaitAllowInternet WaitAllowLoading(Func<bool>? IsStillWaitReachable, Func<bool>? isDisplayDialog) => new(IsStillWaitReachable, isDisplayDialog);
}
