using System.IO;
using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Draws the bees game at its moments (tutorial, countdown, play, pause, the end) into bees/*.png beside the tests, for a person to look at.</summary>
public sealed class BeesLookTests
{
    [Fact]
    public void DrawsEachMomentOfARound() => Isolated.Run(static () =>
    {
        Directory.CreateDirectory(Path.Combine(System.AppContext.BaseDirectory, "bees"));
        using var app = AppHarness.Boot(games: ArcadeGames.Scenes);
        app.WaitForScene("SelectGame", 400);
        app.Step(400);
        app.Tap(SceneObject.FindAll<GameView>().First(v => v.Game?.id == BeesCatalogue.Id).Object);
        app.WaitForScene(BeesScene.Name, 400);
        app.Picture("bees/1-tutorial");
        app.Tap(new Vec2(683, 384));
        app.Step(20);
        app.Picture("bees/2-countdown");
        app.StepUntil(() => Gameplay.IsPlaying, "play", 400);
        var bot = new BeeBot(0.9);
        for (var i = 0; i < 60 * 14; i++)
        {
            bot.Frame(app.Fixture);
        }
        app.Picture("bees/3-play");
        for (var i = 0; i < 45; i++)
        {
            bot.Frame(app.Fixture);
        }
        app.Picture("bees/4-play");
        app.Tap("button.Game_Pause");
        app.Step(30);
        app.Picture("bees/5-paused");
        app.Tap("Resume");
        app.StepUntil(() => { bot.Frame(app.Fixture); return Gameplay.Finished; }, "the end", 60 * 90);
        app.Step(40);
        app.Picture("bees/6-end");
    });
}
