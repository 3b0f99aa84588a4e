using System;
using System.Collections.Generic;
using Ombra.Core;
using Pello.Engine;
using Project.Authoring;
using Project.Core;
using Project.Services;
using Tolvo;
using Tolvo.Bundles;

namespace Project;

/// <summary>A scene of a game as the app registers it: the scene's name and the function that builds it.</summary>
public sealed record AppScene(string Name, Action<Scene> Build);

/// <summary>
/// Everything the app registers before its first frame: its scenes ("InitScene" first, then the splash, the game
/// menu and the games), its built-in resources, the character's sounds and the app-load hooks. The runtime starts
/// them on its first frame: the start scene is black for a frame, the splash fades in, and the menu follows once
/// the catalogue has loaded. With a game named, that game is then launched as its tile would launch it.
/// </summary>
public static class AppBoot
{
    /// <summary>The back key's controller, a run service the app settings name by this path.</summary>
    public const string EscapeControllerPath = "Services/EscapeController";

    /// <summary>Registers the app with <paramref name="runtime"/>; <paramref name="launch"/> names a catalogue entry to start once the menu is up.</summary>
    public static void Install(Runtime runtime, string? launch = null, IReadOnlyList<AppScene>? games = null)
    {
        _ = runtime;
        // The settings the first frame reads are many members each: how to read them is looked up meanwhile.
        Json.PrepareAsync(typeof(TolvoSettingsData), typeof(BundlesSettingsData), typeof(AppSettings));
        Scene.Register(InitScene.Name, InitScene.Build);
        Scene.Register(SplashScene.Name, SplashScene.Build);
        Scene.Register(SelectGameScene.Name, SelectGameScene.Build);
        foreach (var game in games ?? [])
        {
            Scene.Register(game.Name, game.Build);
        }
        ServicesBoot.Install(runtime);
        ServiceResources.Register();
        Resources.Register(EscapeControllerPath, new Template(nameof(EscapeController), static () => new SceneObject { Components = { new EscapeController() } }));
        CharacterSounds.Use(new AppCharacterSounds());
        Runner.StartUp();
        BundleDataTypes.Allow<AppSettings>();
        runtime.AddAppLoadHook(SceneLoaderBase.StaticAwake);
        runtime.AddAppLoadHook(PauseManager.StaticAwake);
        runtime.AddAppLoadHook(CheckVersionModule.StaticAwake);
        runtime.AddAppLoadHook(BundlesManager.StaticAwake);
        runtime.AddAppLoadHook(InitLocalization.Init);
        runtime.AddAppLoadHook(LoadingScreenController.StaticAwake);
        if (launch is not null)
        {
            GameLaunch.AfterMenu(launch);
        }
    }

    /// <summary>
    /// Registers the app with <paramref name="runtime"/> and the scenes of the installed <paramref name="games"/>,
    /// each scene once; when the list is wrong (an empty id, an id twice, an id missing from the catalogue data), one
    /// error line says how. <paramref name="launch"/> names a catalogue entry to start once the menu is up.
    /// </summary>
    public static void Install(Runtime runtime, IReadOnlyList<GameDescriptor> games, string? launch = null)
    {
        var catalogued = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in Resources.Load<AppSettings>(GamesBundle.SettingsPath)?.games ?? [])
        {
            catalogued.Add(entry.id);
        }
        if (GameDescriptor.Faults(games, catalogued) is { } faults)
        {
            Log.Error($"The installed games are wrong: {faults}.");
        }
        var scenes = new List<AppScene>();
        foreach (var game in games)
        {
            if (!scenes.Exists(scene => scene.Name == game.Scene.Name))
            {
                scenes.Add(game.Scene);
            }
        }
        Install(runtime, launch, scenes);
    }

    /// <summary>The playable catalogue entry <paramref name="id"/>, read as the app reads its catalogue; none when there is none.</summary>
    public static Game? FindGame(string id) => PlayableCatalogue()?.GetGameById(id);

    /// <summary>The ids of the playable catalogue entries, in the catalogue's order.</summary>
    public static IReadOnlyList<string> GameIds() => System.Array.ConvertAll(PlayableCatalogue()?.games ?? [], static game => game.id);

    private static AppSettings? PlayableCatalogue() => Resources.Load<AppSettings>(GamesBundle.SettingsPath)?.KeepPlayableGames(Scene.CanLoad);
}
