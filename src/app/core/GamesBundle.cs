using System;
using Pello.Engine;
using Tolvo.Bundles;

namespace Project.Core;

/// <summary>
/// The content bundle "games": it carries the app settings, and with them the catalogue. Its load answers on a
/// later frame with the settings read from it, the catalogue keeping only the games whose scenes are built; a
/// bundle that did not load, or lacks the settings, answers none.
/// </summary>
public static class GamesBundle
{
    public const string Name = "games";

    /// <summary>The settings asset's name in the bundle.</summary>
    public const string SettingsAsset = "AppSettings";

    /// <summary>The settings as the content folder holds them before they are packed, at this resource path.</summary>
    public const string SettingsPath = "app/AppSettings";

    /// <summary>Starts the load; <paramref name="onLoaded"/> hears the settings, or none, when the bundle's loader is done.</summary>
    public static void LoadAsync(Action<AppSettings?> onLoaded)
    {
        if (BundlesManager.GetBundle(Name) is not { } bundle)
        {
            Log.Error($"There is no content bundle \"{Name}\".");
            onLoaded(null);
            return;
        }
        bundle.OnNextLoad(loaded => onLoaded(Read(loaded))).LoadAsync();
    }

    private static AppSettings? Read(ContentBundle? bundle)
    {
        if (bundle is null)
        {
            return null;
        }
        if (!bundle.TryLoadAsset<AppSettings>(SettingsAsset, out var settings) || settings is null)
        {
            Log.Error($"The content bundle \"{Name}\" has no {SettingsAsset}.");
            return null;
        }
        return settings.KeepPlayableGames(Scene.CanLoad);
    }
}
