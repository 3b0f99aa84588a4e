using System;
using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>
/// The registry of the managed bundles that the bundle settings list. At start-up, once the main manifest is known,
/// it ties each bundle to the scenes that need it and then preloads the marked ones, one after another, once the
/// start scene has gone.
/// </summary>
public static partial class BundlesManager
{
    public const string SettingsResource = "AssetBundlesSettings";
    public const int localizedBundle = 0;
    public const int nonLocalizedBundle = 1;
    public const string Tag = "AssetBundle Storage ► ";

    private static BundlesSettingsData? _settings;
    private static int prepareNowIndex;

    /// <summary>The bundle settings, loaded on first use; none while bundles are off.</summary>
    public static BundlesSettingsData? settings
    {
        get
        {
            if (_settings is null && TolvoSettings.AllowedAssetBundles())
            {
                _settings = Resources.Load<BundlesSettingsData>(SettingsResource) ?? new BundlesSettingsData();
            }
            return _settings;
        }
    }

    public static bool IsDebug => settings?.debug_mode ?? false;

    public static ManagedBundle GetBundle(int index) => settings!.bundles[index];

    /// <summary>The first bundle whose path postfix is exactly <paramref name="postfix"/>, or none.</summary>
    public static ManagedBundle? GetBundle(string postfix)
    {
        foreach (var bundle in settings?.bundles ?? [])
        {
            if (bundle.path.postfix == postfix)
            {
                return bundle;
            }
        }
        return null;
    }

    public static int CountBundles() => settings?.bundles.Length ?? 0;

    public static void LoadForNextScene(int bundleIndex, Action<ContentBundle?> callback) => GetBundle(bundleIndex).OnNextLoad(callback).LoadForNextScene();

    public static void LoadAsync(int bundleIndex, Action<ContentBundle?> callback) => GetBundle(bundleIndex).OnNextLoad(callback).LoadAsync();

    /// <summary>The bundle log: errors always, other lines only in debug mode.</summary>
    public static void LogMessage(string msg, bool error = false)
    {
        if (error)
        {
            Log.Error(Tag + msg);
        }
        else if (IsDebug)
        {
            Log.Info(Tag + msg);
        }
    }
}
