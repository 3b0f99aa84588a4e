using System.IO;
using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Games.PelloMusic.Tests;

/// <summary>The rhythm scene on a session made as the menu makes one, in a mode, without the rest of the app.</summary>
internal static class MusicSession
{
    /// <summary>Frames the tutorial, the shell's countdown and the round's own countdown take at most.</summary>
    public const int StartFrames = 60 * 12;

    /// <summary>The game's catalogue entry as the app's data gives it, at <paramref name="mode"/>.</summary>
    public static Game Entry(DifficultyMode mode) => SceneSession.Entry(MusicCatalogue.Id, mode);

    /// <summary>A fresh data folder and the shipped content; a menu scene to go back to.</summary>
    public static void Start(EngineFixture f)
    {
        SceneSession.Start(f, "music");
    }

    /// <summary>Loads the scene (registered already unless <paramref name="fresh"/>) on a fresh session of <paramref name="mode"/> and gives its manager, its tutorial up.</summary>
    public static GameManager Load(EngineFixture f, DifficultyMode mode, bool fresh = true)
    {
        if (fresh)
        {
            Start(f);
        }
        Gameplay.Init(new GameplayContext(Entry(mode)));
        if (fresh)
        {
            f.LoadScene(MusicScene.Name, MusicScene.Build);
        }
        else
        {
            Scene.Load(MusicScene.Name);
        }
        var game = SceneObject.FindFirst<GameManager>()!;
        f.StepUntil(() => game.stateGame == StateGame.TUTORIAL && Gameplay.IsPlaying, "the tutorial", 120);
        return game;
    }

    /// <summary>As <see cref="Load"/>, on <paramref name="chart"/> as the chart file.</summary>
    public static GameManager LoadWithChart(EngineFixture f, DifficultyMode mode, string chart)
    {
        Start(f);
        Directory.CreateDirectory(FileHandler.GetPath());
        File.WriteAllText(FileHandler.GetPath() + FileHandler.ChartFile, chart);
        Scene.Register(MusicScene.Name, MusicScene.Build);
        return Load(f, mode, fresh: false);
    }

    /// <summary>Steps until the note in <paramref name="lane"/>'s zone has come down to the middle of its drum.</summary>
    public static void WaitForLanding(EngineFixture f, GameManager game, int lane)
    {
        var zone = game.colliders[lane - 1]!;
        f.StepUntil(() => zone.GetInZone() && zone.GetObject() is { } note && note.Transform.Position.Y <= zone.Transform.Position.Y + 8, $"a note on drum {lane}", 60 * 8);
    }

    /// <summary>Gives the round a clock text of its own, on its interface.</summary>
    public static Pello.Engine.Ui.Text AddClockText(GameManager game)
    {
        var label = game.canvasInterface!.Add(Pello.Engine.Ui.UiTree.Label("Clock", string.Empty, 40));
        game.timerText = label.GetComponent<Pello.Engine.Ui.Text>();
        return game.timerText!;
    }

    /// <summary>Taps the tutorial away and waits through both countdowns for the round to play.</summary>
    public static void Play(EngineFixture f, GameManager game)
    {
        f.Tap(game.tutorial!);
        f.StepUntil(() => game.stateGame == StateGame.GAME && Gameplay.IsPlaying, "the round after both countdowns", StartFrames);
    }

    /// <summary>The drum of <paramref name="lane"/> (1 to 4).</summary>
    public static SceneObject Drum(GameManager game, int lane) => game.btn[lane - 1]!;
}
