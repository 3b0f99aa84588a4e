/*
 * Builds UI through CanvasConstructor and inspects the resulting objects. The first test follows a
 * settings toggle from its creation to a real tap, comparing the listener's record, the static
 * setting and the look of the flag. The second makes a row, a text, a button, a scroll view and an
 * input field, and checks their layout and wiring without using the pointer.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class CanvasConstructorTests
{
    [Fact]
    public void AToggleStartsWithoutCallingBackAndItsFlagFollowsTheFinger() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        var canvas = CanvasConstructor.CreateSimpleCanvas();
        Assert.Equal(CanvasConstructor.SimpleCanvasOrder, canvas.Object.GetComponent<Canvas>()!.SortingOrder);
        var window = new CanvasConstructor("Window", canvas);
        var changes = new List<bool>();
        // Must be set before the toggle is made, which takes its starting state from it; the tap
        // below then turns it off.
        TolvoSettings.isUnlockedProgress = true;
        TolvoSettings.AddUnlockProgressToHiddenMenu(window.baseObject);
        var toggle = window.baseObject.GetComponentInChildren<Toggle>()!;
        Assert.Equal("Unlock progress", toggle.Object.GetComponentInChildren<Text>()!.Content);
        toggle.Changed.AddListener(changes.Add);
        // Gives the toggle a known size in the middle of its parent, so that it offers a definite
        // place to tap.
        toggle.Object.Rect().SetLayout(new Vec2(0.5, 0.5), new Vec2(0.5, 0.5), Vec2.Zero, new Vec2(200, 60), new Vec2(0.5, 0.5));
        var flag = toggle.Object.FindChild("Flag")!.Rect();
        // While on, the flag fills the left half of the toggle, from 0 to 0.5 across; once off,
        // its left edge starts at 0.5.
        Assert.Equal((Vec2.Zero, new Vec2(0.5, 1)), (flag.AnchorMin, flag.AnchorMax));
        Assert.Equal(Color.Hex("#96DCA0"), flag.Object.GetComponent<Image>()!.Color);
        // The listener has been attached since before the layout, so an empty list shows that
        // nothing short of the tap has reported a change.
        Assert.Empty(changes);
        f.Step();
        var at = Hands.ScreenPoint(toggle.Object);
        f.Tap(at);
        Assert.Equal([false], changes);
        Assert.False(TolvoSettings.isUnlockedProgress);
        Assert.Equal(new Vec2(0.5, 0), flag.AnchorMin);
        Assert.Equal(Color.Hex("#D7A0A0"), flag.Object.GetComponent<Image>()!.Color);
    });

    [Fact]
    public void RowsTextsButtonsAndAScrollView() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        CanvasConstructor.CreateCanvas("Menu", CanvasMode.Overlay, out var canvas);
        var row = CanvasConstructor.AddHorizontal(canvas.Object, 80, 20);
        // The row is stretched between the parent's top corners, so a width of 0 means as wide as
        // the parent. The 80 is its height, and the 20 moves it down, hence the negative Y.
        Assert.Equal((new Vec2(0, 1), new Vec2(1, 1), new Vec2(0, -20), new Vec2(0, 80)), (row.AnchorMin, row.AnchorMax, row.AnchoredPosition, row.SizeDelta));
        var text = CanvasConstructor.AddText("Title", canvas.Object, 50, 100);
        Assert.True(text.BestFit);
        Assert.Equal("Title", text.Content);
        var clicks = 0;
        var button = CanvasConstructor.AddButton(row.Object, "Go", () => clicks++);
        button.Click();
        Assert.Equal(1, clicks);
        Assert.Equal("Go", button.Object.GetComponentInChildren<Text>()!.Content);
        var content = CanvasConstructor.AddRectView(canvas.Object, 900, out var view);
        // The method returns the content and hands out the view; the two must be linked through
        // ScrollRect.Content for the view to scroll that content.
        Assert.Same(content, view.Object.GetComponent<ScrollRect>()!.Content);
        Assert.Equal(900, content.SizeDelta.Y);
        Assert.NotNull(CanvasConstructor.AddInputField(canvas.Object).TextComponent);
    });
}
