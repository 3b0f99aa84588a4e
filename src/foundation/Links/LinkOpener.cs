using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Opens an address that leads out of the app. Only an absolute http, https or mailto address reaches the system's
/// opener, as its one argument and never through a shell; an empty address (a store link on a desktop, a page not
/// configured) does nothing.
/// </summary>
internal static class LinkOpener
{
    /// <summary>Opens <paramref name="address"/>; false when it is empty, refused or could not be opened.</summary>
    public static bool Open(string? address) => !string.IsNullOrEmpty(address) && Platform.OpenAddress(address);
}
