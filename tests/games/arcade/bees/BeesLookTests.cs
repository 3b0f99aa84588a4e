using System.IO;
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
        using var app = ArcadeApp.Launch(BeesCatalogue.Id, BeesScene.Name);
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

    [Fact]
    public void DrawsEveryKindAndFace() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = BeesTable.Start(f);
        BeeKind[] kinds = [BeeTemplates.Plain, BeeTemplates.Helmeted, BeeTemplates.Armoured];
        for (var i = 0; i < kinds.Length; i++)
        {
            BeesTable.Place(f, kinds[i], new Vec2(-500 + (i * 200), 150));
        }
        rules._goldBeeSpawnCounter = rules._goldBeeSpawnCount + 1;
        BeesTable.Hold(f, rules.newBee()!, new Vec2(100, 150));
        rules._timeBeeSpawnCounter = rules._timeBeeSpawnCount;
        BeesTable.Hold(f, rules.newBee()!, new Vec2(300, 150));
        rules._totalBees = rules._gameSettings.dymaniteGap;
        BeesTable.Hold(f, rules.newBee()!, new Vec2(500, 150));
        var drinking = BeesTable.Place(f, BeeTemplates.Plain, new Vec2(-300, -100));
        drinking.GetComponent<BeeLook>()!.Drink();
        var sad = BeesTable.Place(f, BeeTemplates.Plain, new Vec2(300, -100));
        sad.GetComponent<BeeLook>()!.Drop();
        var hit = BeesTable.Place(f, BeeTemplates.Armoured, new Vec2(0, -100));
        BeesTable.Tap(f, hit);
        GameKit.Picture(f, "bees", "kinds");
    });
}
