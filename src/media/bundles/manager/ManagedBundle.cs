using System;
using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>
/// One bundle of the settings' list: it builds its address and version, loads through a loader at once, during
/// the first scene or inside the next transition, keeps at most one loaded bundle, and, as a scene offer, loads
/// or drops it as the app moves to or away from the scenes that need it.
/// </summary>
public sealed partial class ManagedBundle : IDisposable, ISceneOffer, IEquatable<ManagedBundle>
{
    public const string globalVersionFolder = "gvf";

    /// <summary>An attempt count that never runs out.</summary>
    public const int InfiniteAttempts = int.MaxValue;

    private ContentBundle? bundle;
    private LoadAssetBundle? loader;
    private Action<ContentBundle?>? onLoaded;

    public ManagedBundle()
    {
    }

    public ManagedBundle(PathInfo path) => this.path = path;

    public event Action<ContentBundle?>? eachLoad;

    public PathInfo path { get; set; } = new();

    /// <summary>"gvf" for the settings' version folder; any other text is the folder, and its digits the version.</summary>
    public string versionFolder { get; set; } = globalVersionFolder;

    public int allowRestartAfterErrorAttemts { get; set; } = 3;

    public string[] dependentScenesArray { get; set; } = [];

    /// <summary>Every scene needs the bundle: it loads at start-up and no scene change drops it.</summary>
    public bool dependentAllScenes { get; set; }

    /// <summary>The address holds the language.</summary>
    public bool localized { get; set; }

    /// <summary>Preloaded once the start scene has gone.</summary>
    public bool awakePrepare { get; set; }

    public bool unloadOnOtherScenes { get; set; }

    public bool isLoaded => bundle is not null;

    public ContentBundle? loadedBundle => bundle;

    public double progress => loader is not null ? loader.progress : isLoaded ? 1 : 0;

    public bool isAllowedRestartAfterError => allowRestartAfterErrorAttemts != 0;

    public bool isInfinityAttemptsRestartAfterError => allowRestartAfterErrorAttemts == InfiniteAttempts;

    /// <summary>The file name of the loader's address; without a loader, the file name the address would have.</summary>
    public string name
    {
        get
        {
            if (loader is not null)
            {
                var address = loader.bundle_url;
                return address[(address.LastIndexOf('/') + 1)..];
            }
            var postfix = path.postfix ?? string.Empty;
            return localized ? LocalizationManager.GetLanguage().ToString().ToLowerInvariant() + postfix : postfix[(postfix.LastIndexOf('/') + 1)..];
        }
    }

    public static bool operator ==(ManagedBundle? a, ManagedBundle? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(ManagedBundle? a, ManagedBundle? b) => !(a == b);

    public ILoadable GetLoader() => PrepareLoader(string.Empty);

    /// <summary>Calls back once when the prepared loader's next load ends, with the bundle or none.</summary>
    public ManagedBundle OnNextLoad(Action<ContentBundle?>? callback)
    {
        PrepareLoader(string.Empty).OnComplete(callback);
        return this;
    }

    public ManagedBundle OnComplete(Action<ContentBundle?>? callback) => OnNextLoad(callback);

    public ManagedBundle UnsubscribeNextLoad(Action<ContentBundle?>? callback)
    {
        if (loader is not null)
        {
            loader.OnLoadDone -= callback;
        }
        return this;
    }

    public ManagedBundle Unsubscripted(Action<ContentBundle?>? callback) => UnsubscribeNextLoad(callback);

    public ManagedBundle OnEachLoad(Action<ContentBundle?>? callback)
    {
        eachLoad += callback;
        return this;
    }

    public ManagedBundle WaitNetworkReachable(bool wait)
    {
        PrepareLoader(string.Empty).SetWaitNetworkReachable(wait);
        return this;
    }

    public ManagedBundle AllowUpdateApp(bool allow)
    {
        PrepareLoader(string.Empty).AllowUpdateApp(allow);
        return this;
    }

    public ManagedBundle AllowRestartAfterError(bool allow)
    {
        PrepareLoader(string.Empty).AllowRestartAfterError(allow);
        return this;
    }

    public ManagedBundle AllowRestartAfterError(int attempts)
    {
        PrepareLoader(string.Empty).AllowRestartAfterError(attempts);
        return this;
    }

    public BundleHash GetHash() => PrepareLoader(string.Empty).bundle_hash;

    public ManagedBundle SetHash(BundleHash hash)
    {
        PrepareLoader(string.Empty).SetHash(hash);
        return this;
    }

    /// <summary>Takes the manifest's hash for this bundle; without a manifest the hash stays.</summary>
    public void SetHash(BundleManifest? manifest)
    {
        if (manifest is not null && loader is not null)
        {
            loader.SetHash(manifest.GetAssetBundleHash(name));
        }
    }

    public ManagedBundle SetTargetLang(Languages.Language lang)
    {
        PrepareLoader(GetURL(lang, true));
        return this;
    }

    /// <summary>
    /// The address for <paramref name="lang"/>: for a language shipped with the app, the content folder, the
    /// platform folder and the file; otherwise the storage root, the platform folder, the version folder and the file.
    /// </summary>
    public string GetURL(Languages.Language lang, bool allow_editor_redirect)
    {
        var version = versionFolder == globalVersionFolder ? TolvoSettings.settings.global_assets_version_folder : versionFolder;
        return path.Path(lang, StreamingAssets(), PathInfo.GetPlatformFolderName(), version, true);
    }

    public override string ToString() => GetURL(localized ? LocalizationManager.GetLanguage() : Languages.Language.None, true);

    public bool IsCached()
    {
        var cached = PrepareLoader(string.Empty).IsCached();
        BundlesManager.LogMessage("Cached " + cached);
        return cached;
    }

    public bool IsCached(Languages.Language target, BundleHash hash)
    {
        var cached = BundleCache.IsCached(GetURL(target, true), hash);
        BundlesManager.LogMessage("Cached " + cached);
        return cached;
    }

    /// <summary>The asset named <paramref name="asset"/> of the loaded bundle as a <typeparamref name="T"/>; false when not loaded or not there.</summary>
    public bool TryLoadAsset<T>(string asset, out T? value) where T : class
    {
        value = null;
        return bundle is not null && bundle.TryLoadAsset(asset, out value);
    }

    public bool Equals(ManagedBundle? other) => other is not null && path == other.path;

    public override bool Equals(object? obj) => obj is ManagedBundle other && Equals(other);

    public override int GetHashCode() => path.GetHashCode();

    /// <summary>The app's own bundles: the content folder.</summary>
    private static string StreamingAssets() => Runtime.Current.Folders?.Content ?? string.Empty;
}
