using System;
using System.IO;
using Pello.Engine;
using Pello.Testing;
using Project;
using Project.Core;
using Tolvo;

namespace Pello.AppTesting;

/// <summary>
/// What a game's scene needs of the app to run in a test without the rest of it: a fresh data folder on the content
/// the build copies beside the tests, the English texts, a stand-in for the menu it goes back to, and its catalogue
/// entry as the menu would start a session of it.
/// </summary>
public static class SceneSession
{
    /// <summary>The content the build copies beside the tests.</summary>
    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A fresh data folder named for <paramref name="name"/> on the shipped content, and the texts in English.</summary>
    public static void UseContent(EngineFixture f, string name)
    {
        var folders = new AppFolders(TempFolder.New(name), Content);
        folders.Prepare();
        f.Runtime.UseFolders(folders);
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.English);
    }

    /// <summary>Undrawn frames, a fresh data folder named for <paramref name="name"/> on the shipped content, the texts in English and the stand-in menu.</summary>
    public static void Start(EngineFixture f, string name)
    {
        f.Runtime.DrawsFrames = false;
        UseContent(f, name);
        RegisterMenu();
    }

    /// <summary>Opens <paramref name="scene"/>, built by <paramref name="build"/>, on a fresh session of the entry <paramref name="id"/> at <paramref name="mode"/>, and steps its first frame.</summary>
    public static void Open(EngineFixture f, string id, string scene, Action<Scene> build, DifficultyMode mode)
    {
        Gameplay.Init(new GameplayContext(Entry(id, mode)));
        f.LoadScene(scene, build);
        f.Step();
    }

    /// <summary>Registers an empty menu scene for the game to go back to.</summary>
    public static void RegisterMenu() => Scene.Register("SelectGame", static s => s.Add(new SceneObject("Menu")));

    /// <summary>The catalogue entry <paramref name="id"/> as the app's data gives it, at <paramref name="mode"/>.</summary>
    public static Game Entry(string id, DifficultyMode mode)
    {
        var game = Resources.Require<AppSettings>(GamesBundle.SettingsPath)!.GetGameById(id)!;
        game.CurrentDifficultyMode = mode;
        return game;
    }
}
