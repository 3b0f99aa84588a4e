using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The logs scene on a session made as the menu makes one, in a mode, without the rest of the app.</summary>
internal static class LogsSession
{
    /// <summary>The game's catalogue entry as the app's data gives it, at <paramref name="mode"/>.</summary>
    public static Game Entry(DifficultyMode mode)
    {
        var game = Resources.Require<AppSettings>(Project.Core.GamesBundle.SettingsPath)!.GetGameById(LogsCatalogue.Id)!;
        game.CurrentDifficultyMode = mode;
        return game;
    }

    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the first touch is still to come.</summary>
    public static void Load(EngineFixture f, DifficultyMode mode)
    {
        GameKit.Start(f);
        Scene.Register("SelectGame", static s => s.Add(new SceneObject("Menu")));
        Gameplay.Init(new GameplayContext(Entry(mode)));
        f.LoadScene(LogsScene.Name, LogsScene.Build);
        f.Step();
    }

    /// <summary>Touches the tutorial and steps until the session plays.</summary>
    public static void StartPlaying(EngineFixture f)
    {
        LogBot.Tap(f, new Vec2(Screen.Width / 2, Screen.Height / 2));
        for (var i = 0; i < 600 && !Gameplay.IsPlaying; i++)
        {
            f.Step();
        }
    }
}
