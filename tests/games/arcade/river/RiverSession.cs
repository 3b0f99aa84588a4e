using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The river scene on a session made as the menu makes one, in a mode, without the rest of the app.</summary>
internal static class RiverSession
{
    /// <summary>The game's catalogue entry as the app's data gives it, at <paramref name="mode"/>.</summary>
    public static Game Entry(DifficultyMode mode)
    {
        var game = Resources.Require<AppSettings>(Project.Core.GamesBundle.SettingsPath)!.GetGameById(RiverCatalogue.Id)!;
        game.CurrentDifficultyMode = mode;
        return game;
    }

    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the first touch is still to come.</summary>
    public static vq_riverGameRules Load(EngineFixture f, DifficultyMode mode)
    {
        GameKit.Start(f);
        Scene.Register("SelectGame", static s => s.Add(new SceneObject("Menu")));
        Gameplay.Init(new GameplayContext(Entry(mode)));
        f.LoadScene(RiverScene.Name, RiverScene.Build);
        f.Step();
        return Rules;
    }

    public static vq_riverGameRules Rules => (vq_riverGameRules)vq_basicGameRules.inst!;

    /// <summary>Touches the tutorial and steps until the session plays.</summary>
    public static void StartPlaying(EngineFixture f)
    {
        Tap(f, new Vec2(Screen.Width / 2, Screen.Height / 2));
        for (var i = 0; i < 600 && !Gameplay.IsPlaying; i++)
        {
            f.Step();
        }
    }

    /// <summary>A tap: down in one frame, up in the next.</summary>
    public static void Tap(EngineFixture f, Vec2 at)
    {
        f.Press(at);
        f.Step();
        f.Release(at);
        f.Step();
    }
}
