namespace Tolvo.Bundles;

/// <summary>
/// The bundle settings, the resource "AssetBundlesSettings": manifest use, debug lines, network waits, the
/// alternative server and the list of managed bundles. Entry 0 is the language bundle, entry 1 the bundle of
/// sounds that have no language.
/// </summary>
public sealed class BundlesSettingsData
{
    public ManifestLogic manifest_state = ManifestLogic.Disabled;

    /// <summary>Days between two fresh loads of the main manifest.</summary>
    public int update_manifest_delay = 7;

    public bool debug_mode;

    /// <summary>The language bundles and the manifest wait for a network.</summary>
    public bool wait_network_for_sounds;

    /// <summary>The root that replaces the settings' storage root once downloads switch servers; empty for none.</summary>
    public string global_bundle_storage_alernativePath = string.Empty;

    public ManagedBundle[] bundles =
    [
        new(new PathInfo(".locale", false)) { localized = true },
        new(new PathInfo("nonlanguage.locale", false)),
    ];
}
