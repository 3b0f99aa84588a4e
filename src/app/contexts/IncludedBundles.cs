using System.Collections.Generic;
using Pello.Engine;

namespace Ombra.Core;

/// <summary>A data asset listing content bundles by name; names are kept lower-case and trimmed.</summary>
public sealed class IncludedBundles
{
    [JsonField("bundles")]
    private List<string> _bundles = [];

    /// <summary>Whether <paramref name="name"/>, in any letter case and with any surrounding white space, is listed.</summary>
    public bool IsBundleIncluded(string name)
    {
        var wanted = Normalize(name);
        foreach (var bundle in _bundles)
        {
            // An authored list may not be normalised yet.
            if (Normalize(bundle) == wanted)
            {
                return true;
            }
        }
        return false;
    }

    public void SetIncludedBundles(IEnumerable<string> list)
    {
        var bundles = new List<string>();
        foreach (var name in list)
        {
            bundles.Add(Normalize(name));
        }
        _bundles = bundles;
    }

    private static string Normalize(string name) => name.Trim().ToLowerInvariant();
}
