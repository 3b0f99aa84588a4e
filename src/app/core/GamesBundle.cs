using System;
using Pello.Engine;

namespace Project.Core;

/// <summary>
/// The content bundle "games", which carries the app settings and with them the catalogue. Its one asset is read
/// from the content folder ("app/AppSettings") and answered on the next frame, as an asynchronous load answers:
/// the catalogue keeps only the games whose scenes are built. A missing or unreadable asset answers none.
/// </summary>
public static class GamesBundle
{
    public const string Name = "games";

    /// <summary>The settings asset's path among the resources.</summary>
    public const string SettingsPath = "app/AppSettings";

    /// <summary>Starts the load; <paramref name="onLoaded"/> hears the settings, or none, on a later frame.</summary>
    public static void LoadAsync(Action<AppSettings?> onLoaded) => Runtime.Current.Post(() => onLoaded(Read()));

    private static AppSettings? Read() => Resources.Require<AppSettings>(SettingsPath)?.KeepPlayableGames(Scene.CanLoad);
}
