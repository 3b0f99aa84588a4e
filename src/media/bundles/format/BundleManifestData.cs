using System.Collections.Generic;

namespace Tolvo.Bundles;

/// <summary>The main manifest's content: every bundle of a build with its hash, in the order the packer wrote them.</summary>
public sealed class BundleManifestData
{
    public List<Item> bundles { get; set; } = [];

    public sealed class Item
    {
        public string name { get; set; } = string.Empty;

        public string hash { get; set; } = string.Empty;
    }
}
