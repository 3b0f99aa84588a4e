using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The plane scene on a session made as the menu makes one, in a mode, without the rest of the app.</summary>
internal static class PlaneSession
{
    /// <summary>A point of the play field to hold the finger on: clear of the HUD's buttons and of Pello.</summary>
    public static readonly Vec2 HoldPoint = PlaneBot.HoldPoint;

    /// <summary>The game's catalogue entry as the app's data gives it, at <paramref name="mode"/>.</summary>
    public static Game Entry(DifficultyMode mode)
    {
        var game = Resources.Require<AppSettings>(Project.Core.GamesBundle.SettingsPath)!.GetGameById(PlaneCatalogue.Id)!;
        game.CurrentDifficultyMode = mode;
        return game;
    }

    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the first touch is still to come.</summary>
    public static vq_AirplaneGameRules Load(EngineFixture f, DifficultyMode mode)
    {
        GameKit.Start(f);
        Scene.Register("SelectGame", static s => s.Add(new SceneObject("Menu")));
        Gameplay.Init(new GameplayContext(Entry(mode)));
        f.LoadScene(PlaneScene.Name, PlaneScene.Build);
        f.Step();
        return (vq_AirplaneGameRules)vq_basicGameRules.inst!;
    }

    /// <summary>Touches the tutorial and steps until the session plays.</summary>
    public static void StartPlaying(EngineFixture f)
    {
        f.Press(HoldPoint);
        f.Step();
        f.Release(HoldPoint);
        for (var i = 0; i < 600 && !Gameplay.IsPlaying; i++)
        {
            f.Step();
        }
    }

    public static vq_Penguin Penguin => SceneObject.Find(PlaneScene.PenguinName)!.GetComponent<vq_Penguin>()!;

    public static bool Played(string clip, int sinceFrame) => AudioSystem.Of().Played.Contains(clip, sinceFrame);

    /// <summary>The sounds played since <paramref name="sinceFrame"/>, in order.</summary>
    public static List<string> Sounds(int sinceFrame) => AudioSystem.Of().Played.Where(p => p.Frame >= sinceFrame).Select(p => p.Clip).ToList();
}
