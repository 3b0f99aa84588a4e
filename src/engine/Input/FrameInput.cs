using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>What happened to the pointer since the last frame, in order.</summary>
public enum PointerEventKind
{
    Down,
    Move,
    Up,
}

/// <summary>One pointer event in screen units (the logical 1366 x 768 screen, y up, origin at the lower left).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vec2 Position);

/// <summary>What the host hands to one frame: the real time it took and the input that arrived during it.</summary>
public sealed class FrameInput
{
    /// <summary>Events a frame's lists hold before they grow: a frame carries a few, so the first touch grows nothing.</summary>
    private const int EventsBeforeGrowing = 32;

    public double ElapsedSeconds { get; set; } = 1.0 / 60;

    /// <summary>Pointer events since the last frame, any button counting as the finger.</summary>
    public List<PointerEvent> Pointer { get; } = new(EventsBeforeGrowing);

    /// <summary>Keys pressed since the last frame.</summary>
    public List<Key> KeysPressed { get; } = new(EventsBeforeGrowing);

    /// <summary>Keys released since the last frame.</summary>
    public List<Key> KeysReleased { get; } = new(EventsBeforeGrowing);

    /// <summary>Turns of the mouse wheel since the last frame, in order.</summary>
    public List<WheelEvent> Wheel { get; } = new(EventsBeforeGrowing);

    /// <summary>Empties the lists so one instance can carry every frame.</summary>
    public void Clear()
    {
        Pointer.Clear();
        KeysPressed.Clear();
        KeysReleased.Clear();
        Wheel.Clear();
    }
}
