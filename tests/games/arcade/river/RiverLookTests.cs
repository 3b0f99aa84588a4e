using Project;
using Xunit;
using Kind = Zarn.Rook.vq_riverObject.TRiverObjectType;

namespace Zarn.Rook.Tests;

/// <summary>Draws every floating thing and the bear's faces into river/kinds.png beside the tests, for a person to look at; the round's moments are drawn with the other arcade games'.</summary>
public sealed class RiverLookTests
{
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
