namespace Tolvo;

/// <summary>
/// The addresses of the app stores and their services, each without a trailing "/". None is configured in this
/// app, so no store is ever asked anything (a request to an address without a host is refused before it is
/// sent); whoever sets them takes on the store's terms.
/// </summary>
public static class StoreHosts
{
    /// <summary>The Android store's web pages.</summary>
    public static string AndroidStore { get; set; } = string.Empty;

    /// <summary>The iOS store's web pages.</summary>
    public static string AppleStore { get; set; } = string.Empty;

    /// <summary>The iOS store's lookup service.</summary>
    public static string AppleLookup { get; set; } = string.Empty;

    /// <summary>The address of the link-forwarding service for one app: the app's alias goes between these two parts of its host.</summary>
    public static string LinkForwardingPrefix { get; set; } = string.Empty;

    public static string LinkForwardingDomain { get; set; } = string.Empty;
}
