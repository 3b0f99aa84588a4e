using System;
using System.Linq;
using Pello.Engine.Ui;
using Xunit;

namespace Pello.Engine.Tests;

/// <summary>What a canvas adds to the draw list of the elements it holds, in sight and out of it.</summary>
public sealed class CanvasDrawingTests
{
    [Fact]
    public void OnlyQuadsThatReachTheScreenAndTheirClipAreAddedInTreeOrder()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        SceneObject Square(string name, double x, double y, double size = 100) =>
            UiTree.Node(name).Attach(new Image { Color = new Color(1, 1, 1, 0.5f) }).Anchor(0, 0).Pivot(0.5, 0.5).At(x, y).Size(size, size);
        var turned = Square("TurnedIntoSight", -60, 400);
        turned.Transform.LocalRotation = 45;
        // The window clips what lies under it to its rectangle, from x 550 to 850; its children stand from its left edge.
        var window = UiTree.Node("Window").Attach(new Mask { ShowGraphic = false }, new Image()).Anchor(0, 0).Pivot(0.5, 0.5).At(700, 400).Size(300, 300).With(
            Square("InWindow", 0, 150),
            Square("PastWindow", 420, 150),
            Square("OverWindowEdge", 340, 150));
        canvas.With(
            Square("Middle", 683, 384),
            Square("LeftOfScreen", -60, 200),
            turned,
            Square("AboveScreen", 400, 830),
            Square("OverRightEdge", 1400, 100),
            Square("LargeReachingIn", 2300, 384, size: 2000),
            window);
        f.Step();

        // Each kept quad is told by where its centre lands; every one that shows a pixel is there, in tree order.
        var centres = f.Runtime.Draw.List.Items.ToArray().Select(q => Math.Round((q.P0.X + q.P2.X) / 2)).ToArray();
        Assert.Equal([683, -60, 1400, 2300, 550, 890], centres);
    }
}
