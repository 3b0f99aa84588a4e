/*
 * Checks how mouse, wheel and key events queued between two frames come out as one frame's input.
 * Each test calls the queue's event methods, drains it into a FrameInput through a letterbox and
 * compares the lists found there. Draining empties the queue, so a second drain holds only later
 * events. The last test goes on through Runtime.Frame to the static Input state.
 */
using System;
using Pello.Desktop.Host;
using Pello.Desktop.Rendering;
using Pello.Engine;
using Xunit;

namespace Pello.Desktop.Tests;

public sealed class InputQueueTests
{
    /// <summary>
    /// This window has no bars and one pixel a unit, so x stays and y flips: row 700 becomes 768 -
    /// 700 = 68.
    /// </summary>
    private static readonly Letterbox Exact = Letterbox.Fit(1366, 768);

    [Fact]
    public void APressAndReleaseBetweenTwoFramesAreBothDeliveredInOrder()
    {
        var queue = new InputQueue();
        queue.ButtonDown(1, 100, 700);
        queue.ButtonUp(1, 102, 700);
        var input = Drain(queue);
        Assert.Equal(
            [new PointerEvent(PointerEventKind.Down, new Vec2(100, 68)), new PointerEvent(PointerEventKind.Up, new Vec2(102, 68))],
            input.Pointer);
        Assert.Empty(Drain(queue).Pointer);
    }

    /// <summary>
    /// The finger stays down until the last held button is up, so the second press and first
    /// release give no event. Releasing button 2, never pressed, must not add another Up.
    /// </summary>
    [Fact]
    public void AnyButtonIsTheOneFinger()
    {
        var queue = new InputQueue();
        queue.ButtonDown(3, 10, 10);
        queue.ButtonDown(1, 10, 10);
        queue.ButtonUp(3, 20, 10);
        Assert.True(queue.FingerDown);
        queue.ButtonUp(1, 30, 10);
        queue.ButtonUp(2, 30, 10);
        Assert.False(queue.FingerDown);
        var kinds = Array.ConvertAll(Drain(queue).Pointer.ToArray(), static e => e.Kind);
        Assert.Equal([PointerEventKind.Down, PointerEventKind.Up], kinds);
    }

    [Fact]
    public void TheFingerMovesOnlyWhileDownAndARunOfMovesKeepsItsLastPosition()
    {
        var queue = new InputQueue();
        // Motion with no finger down gives no event, here or after the release. The three between
        // collapse into one Move.
        queue.Motion(5, 5);
        queue.ButtonDown(1, 10, 10);
        queue.Motion(11, 10);
        queue.Motion(12, 10);
        queue.Motion(13, 10);
        queue.ButtonUp(1, 13, 10);
        queue.Motion(50, 50);
        var events = Drain(queue).Pointer;
        Assert.Equal(3, events.Count);
        Assert.Equal(new PointerEvent(PointerEventKind.Move, new Vec2(13, 758)), events[1]);
    }

    [Fact]
    public void LosingTheMouseLiftsAHeldFingerWhereItWasLastSeen()
    {
        var queue = new InputQueue();
        // Nothing is held, so this adds no event. The second lift queues the Up at the last
        // motion, y 768 - 30 = 738, and the button release after it is ignored.
        queue.LiftFinger();
        queue.ButtonDown(1, 10, 10);
        queue.Motion(40, 30);
        queue.LiftFinger();
        queue.ButtonUp(1, 40, 30);
        var events = Drain(queue).Pointer;
        Assert.Equal(new PointerEvent(PointerEventKind.Up, new Vec2(40, 738)), events[^1]);
        Assert.Equal(3, events.Count);
    }

    [Fact]
    public void PositionsGoThroughTheLetterbox()
    {
        var queue = new InputQueue();
        // The picture starts at row 153 here, so this is the middle of its top edge: x = 350 *
        // 1366 / 700 = 683.
        queue.ButtonDown(1, 350, 153);
        var input = new FrameInput();
        queue.DrainInto(input, Letterbox.Fit(700, 700));
        Assert.Equal(683, input.Pointer[0].Position.X, 6);
        Assert.Equal(768, input.Pointer[0].Position.Y, 6);
    }

    [Fact]
    public void KeysArriveInOrderAndTheirReleasesApart()
    {
        var queue = new InputQueue();
        queue.KeyDown(Key.Digit4);
        queue.KeyDown(Key.Escape);
        var input = Drain(queue);
        Assert.Equal([Key.Digit4, Key.Escape], input.KeysPressed);
        Assert.Empty(input.KeysReleased);
        queue.KeyUp(Key.Escape);
        input = Drain(queue);
        Assert.Empty(input.KeysPressed);
        Assert.Equal([Key.Escape], input.KeysReleased);
    }

    [Fact]
    public void TheWheelTurnsWhereTheMouseWasLastSeenWithOrWithoutAButtonDown()
    {
        var queue = new InputQueue();
        queue.Motion(100, 700);
        // The call carries no position, so the queue must remember the last motion even when that
        // gave no pointer event.
        queue.Wheel(0, -2);
        var input = Drain(queue);
        Assert.Equal([new WheelEvent(new Vec2(100, 68), new Vec2(0, -2))], input.Wheel);
        Assert.Empty(input.Pointer);
    }

    [Fact]
    public void AClickBetweenTwoFramesReachesTheAppAsBeganThenEnded()
    {
        var runtime = new Runtime(new Device(DeviceKind.Desktop, 1, "English"));
        Scene.Register("S", static _ => { });
        var queue = new InputQueue();
        var input = new FrameInput();
        void Frame()
        {
            queue.DrainInto(input, Exact);
            runtime.Frame(input);
            input.Clear();
        }

        Frame();
        queue.ButtonDown(1, 683, 384);
        queue.ButtonUp(1, 683, 384);
        Frame();
        Assert.True(Input.PointerWentDown);
        Assert.Equal(new Vec2(683, 384), Input.PointerPosition);
        // Nothing new was queued: the release drained together with the press shows one frame
        // later, so both phases can be seen.
        Frame();
        Assert.True(Input.PointerWentUp);
        Frame();
        Assert.Equal(PointerPhase.None, Input.Phase);
    }

    private static FrameInput Drain(InputQueue queue)
    {
        var input = new FrameInput();
        queue.DrainInto(input, Exact);
        return input;
    }
}
