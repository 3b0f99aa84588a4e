namespace Tolvo.Bundles;

/// <summary>What a bundle's path can do with the bundle cache, which lives a layer above the paths.</summary>
public static class PathInfoCacheExtensions
{
    extension(PathInfo)
    {
        /// <summary>
        /// Removes every cached version of the bundle file that <paramref name="bundle"/> names by its last path
        /// segment, wherever it was fetched from, but the version <paramref name="hash"/>.
        /// </summary>
        public static void ClearOtherCachedVersions(string bundle, BundleHash hash) => BundleCache.ClearVersions(bundle, hash);
    }
}
