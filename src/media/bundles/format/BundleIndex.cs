using System.Collections.Generic;

namespace Tolvo.Bundles;

/// <summary>The index every bundle file opens with ("bundle.json"): its format, its name and its entries.</summary>
public sealed class BundleIndex
{
    /// <summary>The name of the index inside a bundle file.</summary>
    public const string FileName = "bundle.json";

    /// <summary>The format this code reads and writes.</summary>
    public const int CurrentFormat = 1;

    public int format { get; set; }

    public string name { get; set; } = string.Empty;

    public List<Entry> entries { get; set; } = [];

    /// <summary>One asset: its name (no extension), what it is, the file that holds it, its size and SHA-256.</summary>
    public sealed class Entry
    {
        public string name { get; set; } = string.Empty;

        /// <summary>"clip", "text", "data", "image" or "manifest".</summary>
        public string kind { get; set; } = string.Empty;

        public string file { get; set; } = string.Empty;

        public long size { get; set; }

        public string sha256 { get; set; } = string.Empty;
    }
}
