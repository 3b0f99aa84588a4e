using System;

namespace Tolvo.Bundles;

/// <summary>
/// Loads the main manifest: a bundle named after the platform folder whose entry "AssetBundleManifest" lists the
/// bundles. It tries once, without the update panel, and tells its listeners the manifest, or none, once.
/// </summary>
public sealed class LoadManifestBundle : LoadAssetBundle
{
    public LoadManifestBundle()
        : this(GetMainManifestURL())
    {
    }

    public LoadManifestBundle(string manifest_url)
        : base(manifest_url)
    {
        AllowRestartAfterError(0);
        AllowUpdateApp(false);
        base.OnComplete(OnBundle);
    }

    /// <summary>Hears the manifest, or none; listeners are told once and then forgotten.</summary>
    public new event Action<BundleManifest?>? OnLoadDone;

    public LoadManifestBundle OnComplete(Action<BundleManifest?>? callback)
    {
        OnLoadDone += callback;
        return this;
    }

    /// <summary>The manifest's address: the storage root, the platform folder, the version folder, and the platform folder's name as the file.</summary>
    public static string GetMainManifestURL()
    {
        var prefix = BundlesManager.CountBundles() > 0 ? BundlesManager.GetBundle(BundlesManager.localizedBundle).path.prefix : PathInfo.main_project_folder;
        var platform = PathInfo.GetPlatformFolderName();
        return new PathInfo(prefix, platform).Path(Languages.Language.None, platform, TolvoSettings.settings.global_assets_version_folder);
    }

    private void OnBundle(ContentBundle? bundle)
    {
        BundleManifest? manifest = null;
        if (bundle is not null && bundle.TryLoadAsset<BundleManifestData>(BundlePacker.ManifestAsset, out var data) && data is not null)
        {
            manifest = new BundleManifest(data);
        }
        // The manifest is kept; the bundle that carried it is let go on the next frame, once every listener has heard.
        if (bundle is not null)
        {
            NextFrameCall.Add(() => bundle.Unload(false));
        }
        var listeners = OnLoadDone;
        OnLoadDone = null;
        listeners?.Invoke(manifest);
    }
}
