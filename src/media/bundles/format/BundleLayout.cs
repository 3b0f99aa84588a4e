using System.Collections.Generic;

namespace Tolvo.Bundles;

/// <summary>Which content goes into which shipped bundle: the file "bundles.json" of the content folder.</summary>
public sealed class BundleLayout
{
    /// <summary>The layout's file name in the content folder.</summary>
    public const string FileName = "bundles.json";

    public List<Bundle> bundles { get; set; } = [];

    public sealed class Bundle
    {
        public string name { get; set; } = string.Empty;

        public List<Source> sources { get; set; } = [];
    }

    /// <summary>A content folder (no subfolders) and the kinds taken from it; only the files listed, when it lists some.</summary>
    public sealed class Source
    {
        public string folder { get; set; } = string.Empty;

        public List<string> kinds { get; set; } = [];

        /// <summary>File names in the folder; empty takes every file of the kinds.</summary>
        public List<string> files { get; set; } = [];
    }
}
