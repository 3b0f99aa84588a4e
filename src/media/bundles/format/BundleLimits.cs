namespace Tolvo.Bundles;

/// <summary>The sizes past which a bundle is refused, so a wrong or hostile file cannot fill memory or the disk.</summary>
public static class BundleLimits
{
    /// <summary>Largest bundle file.</summary>
    public const long MaxBundleBytes = 64L * 1024 * 1024;

    /// <summary>Largest entry once unpacked.</summary>
    public const long MaxEntryBytes = 32L * 1024 * 1024;

    /// <summary>Largest sum of the unpacked entries: ten times the largest bundle shipped, the sounds of no language.</summary>
    public const long MaxTotalBytes = 64L * 1024 * 1024;

    public const int MaxEntries = 4096;
}
