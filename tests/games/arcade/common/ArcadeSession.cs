using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>An arcade game's scene on a session made as the menu makes one, in a mode, without the rest of the app; and the waits every game's tests use.</summary>
internal static class ArcadeSession
{
    /// <summary>Frames the countdown after the first touch may take at most.</summary>
    private const int CountdownFrameLimit = 600;

    /// <summary>
    /// Starts <paramref name="game"/>'s scene on a fresh session of <paramref name="mode"/> and gives its rules; the
    /// first touch is still to come. Its frames are not drawn, so no drawing is rasterised for them, until a picture
    /// of them is asked for (<see cref="GameKit.Picture"/>).
    /// </summary>
    public static T Load<T>(EngineFixture f, ArcadeTestGame game, DifficultyMode mode) where T : vq_basicGameRules
    {
        SceneSession.Start(f, GameKit.FolderName);
        SceneSession.Open(f, game.Id, game.Scene, game.Build, mode);
        return (T)vq_basicGameRules.inst!;
    }

    /// <summary>Touches the tutorial and steps until the session plays.</summary>
    public static void StartPlaying(EngineFixture f)
    {
        f.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        f.StepUntil(static () => Gameplay.IsPlaying, "play after the countdown", CountdownFrameLimit);
    }

    /// <summary>Whether <paramref name="clip"/> started in frame <paramref name="sinceFrame"/> or later.</summary>
    public static bool Played(string clip, int sinceFrame = 0) => AudioSystem.Of().Played.Contains(clip, sinceFrame);
}
