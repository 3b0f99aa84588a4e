using System.IO;
using Pello.Engine;
using Project;
using Xunit;
using Kind = Zarn.Rook.vq_riverObject.TRiverObjectType;

namespace Zarn.Rook.Tests;

/// <summary>Draws the river game at its moments (tutorial, countdown, play, pause, the end) and every floating thing and face into river/*.png beside the tests, for a person to look at.</summary>
public sealed class RiverLookTests
{
    [Fact]
    public void DrawsEachMomentOfARound() => Isolated.Run(static () =>
    {
        Directory.CreateDirectory(Path.Combine(System.AppContext.BaseDirectory, "river"));
        using var app = ArcadeApp.Launch(RiverCatalogue.Id, RiverScene.Name);
        app.Picture("river/1-tutorial");
        app.Tap(new Vec2(683, 384));
        app.Step(20);
        app.Picture("river/2-countdown");
        app.StepUntil(() => Gameplay.IsPlaying, "play", 400);
        app.Step(60 * 12);
        app.Picture("river/3-play");
        app.Step(45);
        app.Picture("river/4-play");
        app.Tap("button.Game_Pause");
        app.Step(30);
        app.Picture("river/5-paused");
        app.Tap("Resume");
        app.StepUntil(() => Gameplay.Finished, "the end", 60 * 90);
        app.Step(40);
        app.Picture("river/6-end");
    });

    [Fact]
    public void DrawsEveryThingAndFace() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = RiverTable.Start(f, DifficultyMode.Hard);
        // The river stands still, so that the glows can come up around the things where they are placed.
        rules.minBearSpeed = 0;
        rules.Decelerate();
        var x = -300.0;
        foreach (var kind in new[] { Kind.laundry, Kind.laundry, Kind.laundry, Kind.time, Kind.honey, Kind.obstacle, Kind.speedBonus })
        {
            RiverTable.Place(kind, x, lane: 2);
            RiverTable.Place(kind, x + 70, lane: 0);
            x += 150;
        }
        f.Step(40);
        rules.Bear!.GetComponent<BearLook>()!.Bump();
        f.Step(3);
        GameKit.Picture(f, "river", "kinds");
    });
}
