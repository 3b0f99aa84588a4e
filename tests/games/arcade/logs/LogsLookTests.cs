/*
 * Plays one round from launch to finish in the app and saves six pictures along the way, with
 * LogBot playing the frames between them. The steps build on each other: each picture shows the
 * state that the taps and frames before it left.
 */
using System.IO;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Draws the logs game at its moments (tutorial, countdown, play, pause, the end) into logs/*.png beside the tests, for a person to look at.</summary>
public sealed class LogsLookTests
{
    [Fact]
    public void DrawsEachMomentOfARound() => Isolated.Run(static () =>
    {
        Directory.CreateDirectory(Path.Combine(System.AppContext.BaseDirectory, "logs"));
        using var app = ArcadeApp.Launch(LogsCatalogue.Id, LogsScene.Name);
        app.Picture("logs/1-tutorial");
        app.Tap(new Vec2(683, 384));
        app.Step(20);
        app.Picture("logs/2-countdown");
        app.StepUntil(() => Gameplay.IsPlaying, "play", 400);
        var bot = new LogBot(0.9);
        for (var i = 0; i < 60 * 14; i++)
        {
            bot.Frame(app.Fixture);
        }
        app.Picture("logs/3-play");
        // A swipe takes the bot seven frames (press, five moves, release), so after eight more any
        // swipe under way in the third picture has ended.
        for (var i = 0; i < 8; i++)
        {
            bot.Frame(app.Fixture);
        }
        app.Picture("logs/4-play");
        app.Tap("button.Game_Pause");
        app.Step(30);
        app.Picture("logs/5-paused");
        app.Tap("Resume");
        // The bot plays inside the condition, so logs go on being thrown while the test waits for
        // the end.
        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Finished; }, "the end", 60 * 90);
        app.Step(40);
        app.Picture("logs/6-end");
    });
}
