using System.IO;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Draws a round of each arcade game played from the menu at its moments (tutorial, countdown, play, pause, the end) into the folder "round" of the game's folder beside the tests, for a person to look at.</summary>
public sealed class ArcadeLookTests
{
    /// <summary>Frames from the first touch to the countdown's picture, and from the end to the last picture.</summary>
    private const int CountdownFrames = 20, EndFrames = 40;

    private const int PlayFrameLimit = 400, RoundFrameLimit = 60 * 100;

    /// <summary>The dialog pops up over half a second.</summary>
    private const int DialogFrames = 30;

    [Theory]
    [MemberData(nameof(ArcadeTestGames.All), MemberType = typeof(ArcadeTestGames))]
    public void DrawsEachMomentOfARound(string id) => Isolated.Run(static id =>
    {
        var game = ArcadeTestGames.Of(id);
        var (pace, first, second, name) = game.Pictured;
        var folder = game.Folder + "/round";
        Directory.CreateDirectory(Path.Combine(System.AppContext.BaseDirectory, folder));
        using var app = MenuLaunch.Launch(game.Id, game.Scene, InstalledGames.All);
        app.Picture(folder + "/1-tutorial");
        app.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        app.Step(CountdownFrames);
        app.Picture(folder + "/2-countdown");
        app.StepUntil(static () => Gameplay.IsPlaying, "play", PlayFrameLimit);
        var bot = pace is { } p ? game.Bot(p, 0) : null;
        Play(app, bot, first);
        app.Picture($"{folder}/3-{name}");
        Play(app, bot, second);
        app.Picture($"{folder}/4-{name}");
        bot?.Lift(app.Fixture);
        app.Tap("button.Game_Pause");
        app.Step(DialogFrames);
        app.Picture(folder + "/5-paused");
        app.Tap("Resume");
        app.StepUntil(() => { Play(app, bot, 1); return Gameplay.Finished; }, "the end", RoundFrameLimit);
        bot?.Lift(app.Fixture);
        app.Step(EndFrames);
        app.Picture(folder + "/6-end");
    }, id);

    /// <summary>Lets <paramref name="bot"/> play <paramref name="calls"/> of its frames, or the round run that many frames by itself when there is none.</summary>
    private static void Play(AppHarness app, ArcadeBot? bot, int calls)
    {
        for (var i = 0; i < calls; i++)
        {
            if (bot is null)
            {
                app.Step();
            }
            else
            {
                bot.Frame(app.Fixture);
            }
        }
    }
}
