using System.Collections.Generic;

namespace Tolvo.Bundles;

/// <summary>The main manifest: every bundle of a build, in order, with its hash.</summary>
public sealed class BundleManifest
{
    private readonly List<string> names = [];
    private readonly Dictionary<string, BundleHash> hashes = new(System.StringComparer.Ordinal);

    public BundleManifest(BundleManifestData data)
    {
        foreach (var item in data.bundles)
        {
            if (BundleHash.TryParse(item.hash, out var hash) && hashes.TryAdd(item.name, hash))
            {
                names.Add(item.name);
            }
        }
    }

    public IReadOnlyList<string> GetAllAssetBundles() => names;

    /// <summary>The bundle's hash; zero for a bundle the manifest does not list.</summary>
    public BundleHash GetAssetBundleHash(string bundle) => hashes.GetValueOrDefault(bundle);
}
