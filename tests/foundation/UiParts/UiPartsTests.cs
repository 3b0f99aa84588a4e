/*
 * Checks two UI pieces inside an engine fixture: the rectangle helpers, by comparing numbers
 * directly, and PointerClickHandler, by tapping scene objects and watching a counter shared by two
 * handlers.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class UiPartsTests
{
    [Fact]
    public void CentringThePivotKeepsTheRectangleWhereItIs() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rect = new RectTransform();
        rect.SetLayout(Vec2.Zero, Vec2.Zero, new Vec2(10, 10), new Vec2(200, 100), Vec2.Zero);
        RectTransformUtils.CenterPivot(rect);
        Assert.Equal(new Vec2(0.5, 0.5), rect.Pivot);
        // Moving the pivot from the corner to the middle shifts the position by half the size: 10
        // + 200 / 2 = 110 and 10 + 100 / 2 = 60.
        Assert.Equal(new Vec2(110, 60), rect.AnchoredPosition);
        Assert.Equal(new Vec2(6, 8), RectTransformUtils.MultiplyV2(new Vec2(2, 2), new Vec2(3, 4)));
    });

    [Fact]
    public void ATapCountsOnlyWhileTheControlBesideItIsInteractable() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var taps = 0;
        var handler = new PointerClickHandler().OnClick(_ => taps++);
        var button = new Button { Interactable = false };
        var canvas = scene.Add(UiTree.Canvas("Canvas"));
        var obj = UiTree.Node("Button").Attach(new Image(), button, handler).Size(200, 200);
        canvas.Add(obj);
        // No Button sits beside this handler, so nothing can hold its taps back. It adds 10 rather
        // than 1, so the total of 11 shows which handler ran.
        var plain = UiTree.Node("Plain").Attach(new Image(), new PointerClickHandler().OnClick(_ => taps += 10)).Anchor(0, 0).Size(100, 100);
        canvas.Add(plain);
        f.Step();
        f.Tap(obj);
        Assert.Equal(0, taps);
        button.Interactable = true;
        f.Tap(obj);
        Assert.Equal(1, taps);
        f.Tap(plain);
        Assert.Equal(11, taps);
    });
}
