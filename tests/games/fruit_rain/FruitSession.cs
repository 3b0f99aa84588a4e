using System.IO;
using Pello.Engine;
using Project;
using Tolvo;

namespace Games.FruitRain.Tests;

/// <summary>The fruit slicing scene on a session made as the menu makes one, in a mode, without the rest of the app.</summary>
internal static class FruitSession
{
    public static string Content => Path.Combine(System.AppContext.BaseDirectory, "content");

    /// <summary>The game's catalogue entry as the app's data gives it, at <paramref name="mode"/>.</summary>
    public static Game Entry(DifficultyMode mode)
    {
        var game = Resources.Require<AppSettings>(Project.Core.GamesBundle.SettingsPath)!.GetGameById(FruitRainCatalogue.Id)!;
        game.CurrentDifficultyMode = mode;
        return game;
    }

    /// <summary>A fresh data folder and the shipped content; the tutorials already seen unless <paramref name="tutorials"/>.</summary>
    public static void Start(EngineFixture f, bool tutorials = false)
    {
        f.Runtime.DrawsFrames = false;
        var folders = new AppFolders(TempFolder.New("fruit"), Content);
        folders.Prepare();
        f.Runtime.UseFolders(folders);
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.English);
        if (!tutorials)
        {
            StoredSettings.SetInt(TutorialController._tutorialGameKey, 1);
            StoredSettings.SetInt(TutorialController._tutorialHardGameKey, 1);
        }
        Scene.Register("SelectGame", static s => s.Add(new SceneObject("Menu")));
    }

    /// <summary>Loads the scene on a fresh session of <paramref name="mode"/> and gives its controller.</summary>
    public static FruitRainGame Load(EngineFixture f, DifficultyMode mode, bool tutorials = false)
    {
        Start(f, tutorials);
        Gameplay.Init(new GameplayContext(Entry(mode)));
        f.LoadScene(FruitRainScene.Name, FruitRainScene.Build);
        f.Step();
        return SceneObject.FindFirst<FruitRainGame>()!;
    }
}
