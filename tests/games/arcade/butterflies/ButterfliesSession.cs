using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The butterflies scene on a session made as the menu makes one, in a mode, without the rest of the app.</summary>
internal static class ButterfliesSession
{
    /// <summary>The game's catalogue entry as the app's data gives it, at <paramref name="mode"/>.</summary>
    public static Game Entry(DifficultyMode mode)
    {
        var game = Resources.Require<AppSettings>(Project.Core.GamesBundle.SettingsPath)!.GetGameById(ButterfliesCatalogue.Id)!;
        game.CurrentDifficultyMode = mode;
        return game;
    }

    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the first touch is still to come.</summary>
    public static vq_butterfliesGameRules Load(EngineFixture f, DifficultyMode mode)
    {
        GameKit.Start(f);
        Scene.Register("SelectGame", static s => s.Add(new SceneObject("Menu")));
        Gameplay.Init(new GameplayContext(Entry(mode)));
        f.LoadScene(ButterfliesScene.Name, ButterfliesScene.Build);
        f.Step();
        return vq_butterfliesGameRules.Instance!;
    }

    /// <summary>Touches the tutorial and steps until the session plays.</summary>
    public static void StartPlaying(EngineFixture f)
    {
        ButterflyBot.Tap(f, new Vec2(Screen.Width / 2, Screen.Height / 2));
        for (var i = 0; i < 600 && !Gameplay.IsPlaying; i++)
        {
            f.Step();
        }
    }

    /// <summary>Whether a squad has come in and may be answered: its window open, unanswered, with time left.</summary>
    public static bool Answerable(vq_butterfliesGameRules rules) => ButterflyBot.Answerable(rules);

    /// <summary>Steps until a squad may be answered.</summary>
    public static void AwaitAnswerWindow(EngineFixture f, vq_butterfliesGameRules rules) => StepUntil(f, () => Answerable(rules), 60 * 10);

    /// <summary>Steps until <paramref name="condition"/> holds; throws when it does not within <paramref name="frameLimit"/> frames.</summary>
    public static void StepUntil(EngineFixture f, System.Func<bool> condition, int frameLimit)
    {
        for (var frame = 0; frame < frameLimit && !condition(); frame++)
        {
            f.Step();
        }
        if (!condition())
        {
            throw new System.InvalidOperationException($"Not reached within {frameLimit} frames.");
        }
    }

    /// <summary>The screen point of the flower that shows <paramref name="number"/>, or of the first other one when <paramref name="other"/>.</summary>
    public static Vec2 FlowerShowing(int number, bool other = false) => ButterflyBot.FlowerShowing(number, other);

    public static bool Played(string clip, int sinceFrame) => AudioSystem.Of().Played.Contains(clip, sinceFrame);
}
