using Pello.Engine;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Draws every kind of bee and its faces into bees/kinds.png beside the tests, for a person to look at; the round's moments are drawn with the other arcade games'.</summary>
public sealed class BeesLookTests
{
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
