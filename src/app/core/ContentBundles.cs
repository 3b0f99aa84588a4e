namespace Project.Core;

/// <summary>
/// What the menu needs to know of the content bundles a game requires. Every bundle of the app ships with it in
/// the content folder, so each one is there offline; a downloaded bundle would be asked about its cache here.
/// </summary>
public static class ContentBundles
{
    /// <summary>Whether the bundle <paramref name="name"/> can be used without the network.</summary>
    public static bool IsAvailableOffline(string name)
    {
        _ = name;
        return true;
    }
}
