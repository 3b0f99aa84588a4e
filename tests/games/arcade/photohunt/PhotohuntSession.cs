using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The photo hunt's scene on a session made as the menu makes one, in a mode, without the rest of the app.</summary>
internal static class PhotohuntSession
{
    /// <summary>The game's catalogue entry as the app's data gives it, at <paramref name="mode"/>.</summary>
    public static Game Entry(DifficultyMode mode)
    {
        var game = Resources.Require<AppSettings>(Project.Core.GamesBundle.SettingsPath)!.GetGameById(PhotohuntCatalogue.Id)!;
        game.CurrentDifficultyMode = mode;
        return game;
    }

    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the first touch is still to come.</summary>
    public static vq_PhotohuntGameRules Load(EngineFixture f, DifficultyMode mode)
    {
        GameKit.Start(f);
        Scene.Register("SelectGame", static s => s.Add(new SceneObject("Menu")));
        Gameplay.Init(new GameplayContext(Entry(mode)));
        f.LoadScene(PhotohuntScene.Name, PhotohuntScene.Build);
        f.Step();
        return (vq_PhotohuntGameRules)vq_basicGameRules.inst!;
    }

    /// <summary>Touches the tutorial and steps until the session plays.</summary>
    public static void StartPlaying(EngineFixture f)
    {
        PhotoBot.Tap(f, new Vec2(Screen.Width / 2, Screen.Height / 2));
        StepUntil(f, static () => Gameplay.IsPlaying, 600);
    }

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

    /// <summary>The animal the card asks for, once it is out in the open.</summary>
    public static vq_photoAnimal? Wanted() => PhotoBot.Wanted();

    /// <summary>The animal out in the open longest to stay there that the card does not ask for.</summary>
    public static vq_photoAnimal? Other() => PhotoBot.Other();

    /// <summary>Whether the card's picture is coming up or stands.</summary>
    public static bool PictureShown() => PhotoBot.PictureShown();

    /// <summary>Whether the card stands up with its picture.</summary>
    public static bool CardUp() => h_photoHuntPello.inst?.Anim is { } card && card.IsInState(CardAnimations.Up);

    /// <summary>Out of hiding: at its peeking point and not going back.</summary>
    public static bool OutInTheOpen(vq_photoAnimal animal) => PhotoBot.OutInTheOpen(animal);

    /// <summary>Where <paramref name="target"/> shows on the screen.</summary>
    public static Vec2 OnScreen(Component target) => PhotoBot.OnScreen(target);

    public static bool Played(string clip, int sinceFrame = 0) => AudioSystem.Of().Played.Contains(clip, sinceFrame);

    /// <summary>
    /// Made after the fixture, so disposed before it: waits until every drawing asked for is rasterised, so no
    /// raster job still runs the run's code when its load context unloads.
    /// </summary>
    public static System.IDisposable Drawings() => new RastersDone();

    private sealed class RastersDone : System.IDisposable
    {
        public void Dispose() => ArtSystem.Of().CompletePending();
    }
}
