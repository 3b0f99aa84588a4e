using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>
/// The main manifest, loaded once a run and kept for every later caller. A stored counter decides when it is
/// fetched afresh rather than taken from the cache: at most once every <c>update_manifest_delay</c> days, on a
/// forced call, and only with a network.
/// </summary>
public static class MainManifest
{
    public const string timeCheckManifestPref = "MainManifestLastTime";
    public const string lastManifestCachePref = "MainManifestCacheVersion";

    /// <summary>The counter cycles through 1 to this.</summary>
    public const int CacheCycle = 15;

    private static BundleManifest? instance;
    private static State manifest_state;
    private static LoadManifestBundle? loader;

    public enum State : byte
    {
        Empty = 0,
        Unloaded = 1,
        Loaded = 2,
        NotFound = 3,
    }

    /// <summary>One manifest callback kept for later; <see cref="Call"/> gives it the manifest known at that time.</summary>
    public sealed class CallResult
    {
        private readonly Action<BundleManifest?> result_call;

        public CallResult(Action<BundleManifest?> result_call) => this.result_call = result_call;

        public void Call() => result_call(instance);
    }

    public static BundleManifest? Instance => instance;

    public static State GetState() => manifest_state;

    public static void Unload()
    {
        instance = null;
        manifest_state = State.Unloaded;
    }

    public static bool IsEnabledManifestLogic() =>
        TolvoSettings.AllowedAssetBundles() && BundlesManager.settings is { } s && !s.manifest_state.HasState(ManifestLogic.Disabled);

    /// <summary>Calls back with the manifest: at once when it is known (unless forced), else when the load that runs or starts now ends. Gives that load.</summary>
    public static LoadManifestBundle? GetManifest(Action<BundleManifest?> resul_call, bool force_up_version)
    {
        ArgumentNullException.ThrowIfNull(resul_call);
        if (!force_up_version && manifest_state is State.Loaded or State.NotFound)
        {
            resul_call(instance);
            return null;
        }
        if (loader is not null)
        {
            return loader.OnComplete(resul_call);
        }
        if (!IsEnabledManifestLogic())
        {
            manifest_state = State.NotFound;
            resul_call(null);
            return null;
        }
        var cache = NextCacheVersion(force_up_version);
        manifest_state = State.Empty;
        loader = new LoadManifestBundle();
        loader.OnComplete(BufferManifest).OnComplete(resul_call);
        loader.SetHash(BundleHash.FromVersion(TolvoSettings.settings.global_assets_version * (uint)(cache + 1)));
        loader.SetWaitNetworkReachable(BundlesManager.settings!.wait_network_for_sounds);
        loader.LoadOnZeroScene();
        loader.ReadAhead();
        return loader;
    }

    public static void BufferManifest(BundleManifest? manifest)
    {
        instance = manifest;
        manifest_state = manifest is null ? State.NotFound : State.Loaded;
        loader = null;
    }

    /// <summary>With a manifest and the language check on, the manifest's languages replace the settings' list.</summary>
    public static void UpdateAvailableLanguagesList(BundleManifest? manifest)
    {
        if (manifest is null || BundlesManager.settings?.manifest_state.HasState(ManifestLogic.CheckLanguages) != true)
        {
            return;
        }
        if (GetAvailableInManifes(manifest, null) is { } languages && !Utils.isEditor)
        {
            TolvoSettings.settings.available_languages = languages;
        }
    }

    /// <summary>The languages shipped with the app, then those whose bundles the manifest lists, in its order; other names go to <paramref name="not_localized_result"/>.</summary>
    public static Languages.Language[]? GetAvailableInManifes(BundleManifest? manifest, List<string>? not_localized_result)
    {
        if (manifest is null)
        {
            if (Platform.IsDebugBuild)
            {
                Log.Warning("Main Asset Bundle Manifest are not found and added available languages skipped.\nAsset Bundle with main Manifest must be placed: " + LoadManifestBundle.GetMainManifestURL());
            }
            return null;
        }
        var languages = new List<Languages.Language>(16);
        languages.AddRange(TolvoSettings.settings.localized_local_storage);
        var postfix = BundlesManager.GetBundle(BundlesManager.localizedBundle).path.postfix ?? string.Empty;
        foreach (var bundle in manifest.GetAllAssetBundles())
        {
            var stem = bundle.Length >= postfix.Length ? bundle[..^postfix.Length] : null;
            if (stem is { Length: > 0 } && Enum.TryParse<Languages.Language>(stem, ignoreCase: true, out var lang) && lang != Languages.Language.None && Enum.IsDefined(lang))
            {
                if (!languages.Contains(lang))
                {
                    languages.Add(lang);
                }
            }
            else
            {
                not_localized_result?.Add(bundle);
            }
        }
        return [.. languages];
    }

    /// <summary>The stored counter modulo 15, raised by one (and stored) when a fresh load is due and a network is there.</summary>
    private static int NextCacheVersion(bool force)
    {
        var cache = StoredSettings.GetInt(lastManifestCachePref) % CacheCycle;
        var delay = BundlesManager.settings!.update_manifest_delay;
        var due = force || (manifest_state == State.Empty && (delay <= 0 || Utils.HasTimePassed(timeCheckManifestPref, delay, true)));
        if (Platform.Reachability != NetworkReachability.NotReachable && due)
        {
            cache++;
            StoredSettings.SetInt(lastManifestCachePref, cache);
            NextFrameCall.SavePrefs();
            if (delay > 0)
            {
                Utils.SetCurrentTimeToPref(timeCheckManifestPref);
            }
        }
        return cache;
    }
}
