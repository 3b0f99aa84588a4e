using Pello.Engine;
using Project;
using Xunit;

namespace Games.FruitRain.Tests;

/// <summary>A round as a child plays it: the objects fly, the blade's drags cut them, and the round ends at the glass.</summary>
public sealed class FruitRoundTests
{
    [Fact]
    public void ADragThroughAFlyingFruitCutsItIntoHalves() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 3);
        var game = FruitSession.Load(f, DifficultyMode.Easy);
        f.StepUntil(() => game._allObjectTransform!.Children.Count > 0 && game._allObjectTransform.Children[0].Transform.Position.Y > -2, "a fruit in the air", 600);
        var fruit = game._allObjectTransform!.Children[0].GetComponent<CuttableObject>()!;
        var at = Camera.Main!.WorldToScreen(fruit.Transform.Position.XY);
        f.Drag(at + new Vec2(-150, 0), at + new Vec2(150, 0), frames: 8);
        f.Step();
        Assert.True(fruit._isPlayerDestroyed);
        Assert.True(fruit._leftPiece!.Object.ActiveSelf && fruit._rightPiece!.Object.ActiveSelf);
        Assert.True(Gameplay.Context!.Score > 0);
    });
}
