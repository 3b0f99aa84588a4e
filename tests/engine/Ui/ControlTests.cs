using System.Collections.Generic;
using Pello.Engine.Ui;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ControlTests
{
    /// <summary>A component a button's authored listener calls: a copy must call the copy's own.</summary>
    private sealed class Counter : Component
    {
        public int Count { get; private set; }

        public void Bump() => Count++;
    }

    [Fact]
    public void ButtonListenersAuthoredAndFromCodeAreKeptApartAndACopyCallsItsOwn()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        var counter = new Counter();
        var panel = UiTree.Node("Panel").Attach(counter).Stretch().With(UiTree.Button("Ok", "OK").Anchor(0, 0).At(300, 300));
        var button = panel.Children[0].GetComponent<Button>()!;
        button.Clicked.Add(counter.Bump);
        var fromCode = 0;
        void Added() => fromCode++;
        button.Clicked.AddListener(Added);
        canvas.With(panel);
        f.Step();

        f.Tap(new Vec2(300, 300));
        Assert.Equal((1, 1), (counter.Count, fromCode));

        button.Clicked.RemoveAllListeners();
        button.Click();
        Assert.Equal((2, 1), (counter.Count, fromCode));

        // A live copy's authored listener is bound to the copy's counter (which starts from the copied count), not the original's.
        var copy = SceneObject.Copy(panel, canvas);
        copy.Children[0].Rect().AnchoredPosition = new Vec2(900, 300);
        f.Step();
        f.Tap(new Vec2(900, 300));
        Assert.Equal(3, copy.GetComponent<Counter>()!.Count);
        Assert.Equal(2, counter.Count);

        // Not interactable: neither the finger nor code presses it.
        button.Interactable = false;
        button.Click();
        f.Tap(new Vec2(300, 300));
        Assert.Equal(2, counter.Count);
    }

    [Fact]
    public void TogglesTellTheirListenersOfRealChangesAndAGroupKeepsOneOn()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        var heard = new List<string>();
        var group = new ToggleGroup();
        var a = UiTree.Toggle("A", "A", isOn: true, on => heard.Add($"A {on}")).Anchor(0, 0).Pivot(0, 0).At(100, 100);
        var b = UiTree.Toggle("B", "B", isOn: false, on => heard.Add($"B {on}")).Anchor(0, 0).Pivot(0, 0).At(100, 300);
        canvas.Attach(group).With(a, b);
        var toggleA = a.GetComponent<Toggle>()!;
        var toggleB = b.GetComponent<Toggle>()!;
        toggleA.Group = group;
        toggleB.Group = group;
        f.Step();
        Assert.Empty(heard);

        toggleA.IsOn = true;
        toggleB.SetIsOnWithoutNotify(false);
        Assert.Empty(heard);

        f.Tap(new Vec2(130, 330));
        Assert.Equal(["A False", "B True"], heard);

        // The one that is on stays on when tapped again, as switching off is not allowed.
        f.Tap(new Vec2(130, 330));
        Assert.True(toggleB.IsOn);
        Assert.Equal(2, heard.Count);

        group.AllowSwitchOff = true;
        toggleB.IsOn = false;
        Assert.Equal(["A False", "B True", "B False"], heard);
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void AFlungScrollViewGlidesThenSettlesAndSpringsBackFromPastItsEnd()
    {
        using var f = new EngineFixture();
        var content = UiTree.Node("Content").Size(300, 2000);
        var view = UiTree.ScrollView("List", content).Anchor(0, 0).At(200, 100).Size(300, 400);
        f.Canvas().With(view);
        var scroll = view.GetComponent<ScrollRect>()!;
        f.Step();
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 9);

        // A quick upward swipe scrolls down the content and keeps going after the finger lifts.
        f.Drag(new Vec2(350, 200), new Vec2(350, 500), frames: 3);
        var released = scroll.VerticalNormalizedPosition;
        Assert.True(scroll.Velocity.Y > 0);
        f.Step(5);
        Assert.True(scroll.VerticalNormalizedPosition < released);
        var settled = Settle(f, scroll);
        Assert.True(settled < 600, $"Still gliding after {settled} frames.");
        Assert.InRange(scroll.VerticalNormalizedPosition, 0, 1);

        // Dragged past the top, the position goes beyond 1 while held, then springs back to 1.
        scroll.VerticalNormalizedPosition = 1;
        f.Drag(new Vec2(350, 450), new Vec2(350, 250), frames: 4, release: false);
        Assert.True(scroll.VerticalNormalizedPosition > 1);
        f.Release(new Vec2(350, 250));
        f.Step();
        Settle(f, scroll);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void TheMouseWheelScrollsAViewAsAShortSwipeWouldAndStopsAtItsEnds()
    {
        using var f = new EngineFixture();
        var content = UiTree.Node("Content").Size(300, 2000);
        var view = UiTree.ScrollView("List", content).Anchor(0, 0).At(200, 100).Size(300, 400);
        f.Canvas().With(view);
        var scroll = view.GetComponent<ScrollRect>()!;
        f.Step();
        var top = content.Rect().AnchoredPosition.Y;

        // Turned towards the user, the wheel shows what lies below; beside the view it does nothing.
        f.Wheel(new Vec2(350, 300), new Vec2(0, -2));
        f.Wheel(new Vec2(100, 300), new Vec2(0, -2));
        f.Step();
        Assert.Equal(top + (2 * ScrollRect.WheelStep), content.Rect().AnchoredPosition.Y, 6);
        f.Wheel(new Vec2(350, 300), new Vec2(0, 5));
        f.Step();
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 6);
        f.Wheel(new Vec2(350, 300), new Vec2(0, -100));
        f.Step();
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 6);
    }

    /// <summary>A scroll view as a carousel makes one: it counts its drags and stops dead when one ends, to snap on its own.</summary>
    private sealed class SnappingScroll : ScrollRect
    {
        public int Begun { get; private set; }

        public int Ended { get; private set; }

        public override void OnBeginDrag(PointerEventData pointer)
        {
            base.OnBeginDrag(pointer);
            Begun++;
        }

        public override void OnEndDrag(PointerEventData pointer)
        {
            base.OnEndDrag(pointer);
            Ended++;
            StopMovement();
        }
    }

    [Fact]
    public void ASubclassedViewGetsItsDragHooksAndItsScrollbarFollowsMovesAndHidesIt()
    {
        using var f = new EngineFixture();
        var content = UiTree.Node("Content").Size(300, 1200);
        var view = UiTree.ScrollView<SnappingScroll>("List", content).Anchor(0, 0).At(200, 100).Size(300, 400);
        var barObj = UiTree.Scrollbar("Bar").Anchor(1, 0.5).Size(24, 400);
        f.Canvas().With(view.With(barObj));
        var scroll = view.GetComponent<SnappingScroll>()!;
        var bar = barObj.GetComponent<Scrollbar>()!;
        scroll.VerticalScrollbar = bar;
        scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        f.Step();
        Assert.Equal((1.0, 400.0 / 1200), (bar.Value, bar.Size));

        // The subclass's hooks run around the base ones; stopped at the end, the view does not glide on.
        f.Drag(new Vec2(300, 200), new Vec2(300, 400), frames: 4);
        var released = scroll.VerticalNormalizedPosition;
        f.Step(10);
        Assert.Equal((1, 1), (scroll.Begun, scroll.Ended));
        Assert.Equal(released, scroll.VerticalNormalizedPosition, 9);
        Assert.InRange(released, 0.1, 0.9);
        Assert.Equal(released, bar.Value, 9);

        // Dragging the handle to the bottom of its track scrolls the view to the bottom of the content.
        var handle = bar.Handle!.WorldBounds.Center;
        f.Drag(handle, new Vec2(handle.X, 60));
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 6);

        // Once all of the content fits in the view the bar has nothing to show and hides.
        content.Rect().SizeDelta = new Vec2(300, 300);
        f.Step(2);
        Assert.False(barObj.ActiveSelf);
        content.Rect().SizeDelta = new Vec2(300, 900);
        f.Step(2);
        Assert.True(barObj.ActiveSelf);
    }

    [Fact]
    public void APinFieldTakesDigitsMasksThemAndTellsTheTextWhenTheEditEnds()
    {
        using var f = new EngineFixture();
        var ended = new List<string>();
        var pin = UiTree.InputField("Pin", InputContent.Pin, limit: 4, onEnd: ended.Add).Anchor(0, 0).At(600, 400);
        f.Canvas().With(pin);
        var field = pin.GetComponent<InputField>()!;
        f.Step();

        f.Tap(new Vec2(600, 400));
        Assert.True(field.IsFocused);
        Assert.Same(pin, EventSystem.Current.Selected);
        foreach (var key in new[] { Key.Digit1, Key.Digit2, Key.Space, Key.Digit3, Key.Digit4, Key.Digit5 })
        {
            f.PressKey(key);
        }
        f.Step();
        Assert.Equal("1234", field.Text);
        Assert.StartsWith("****", field.TextComponent!.Content);

        f.PressKey(Key.Backspace);
        f.PressKey(Key.Digit9);
        f.PressKey(Key.Enter);
        f.Step();
        Assert.Equal(["1239"], ended);
        Assert.False(field.IsFocused);
        Assert.Null(EventSystem.Current.Selected);
        Assert.Equal("****", field.TextComponent.Content);
    }

    /// <summary>Steps until the view stops moving; gives the frames it took.</summary>
    private static int Settle(EngineFixture f, ScrollRect scroll)
    {
        var frames = 0;
        while (frames < 600 && scroll.Velocity != Vec2.Zero)
        {
            f.Step();
            frames++;
        }
        return frames;
    }
}
