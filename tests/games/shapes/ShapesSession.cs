using Minigames.Forms.Scripts;
using Pello.AppTesting;
using Pello.Engine;
using Project;
using Project.Core;

namespace Minigames.Forms.Tests;

/// <summary>The shapes scene on a session made as the menu makes one, without the rest of the app.</summary>
internal static class ShapesSession
{
    public static Game Entry()
    {
        var game = Resources.Require<AppSettings>(GamesBundle.SettingsPath)!.GetGameById(ShapesCatalogue.Id)!;
        return game;
    }

    /// <summary>Opens the scene on a fresh session; its menu is up.</summary>
    public static void Load(EngineFixture f)
    {
        Kit.Start(f);
        SceneSession.RegisterMenu();
        Gameplay.Init(new GameplayContext(Entry()));
        f.LoadScene(ShapesScene.Name, ShapesScene.Build);
        f.Step();
    }
}
