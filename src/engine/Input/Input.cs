using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// The finger and the keys as this frame sees them. The pointer exists only while a button is down; a press and
/// release within one frame shows as began in this frame and ended in the next.
/// </summary>
public static class Input
{
    private static InputState S => Runtime.Current.InputState;

    public static PointerPhase Phase => S.Phase;

    /// <summary>Where the finger is, or was last, in screen units.</summary>
    public static Vec2 PointerPosition => S.Position;

    /// <summary>The finger's position one frame ago, in screen units.</summary>
    public static Vec2 PreviousPointerPosition => S.PreviousPosition;

    /// <summary>The finger is on the screen this frame, the frame it lifts included.</summary>
    public static bool IsPointerDown => S.Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;

    public static bool PointerWentDown => S.Phase == PointerPhase.Began;

    public static bool PointerWentUp => S.Phase is PointerPhase.Ended or PointerPhase.Canceled;

    /// <summary>1 while a finger touches, the release frame included; else 0.</summary>
    public static int TouchCount => S.Phase == PointerPhase.None ? 0 : 1;

    /// <summary>Whether <paramref name="key"/> was pressed since the last frame.</summary>
    public static bool KeyPressed(Key key) => S.Keys.Contains(key);

    /// <summary>Keys pressed this frame, in order.</summary>
    public static IReadOnlyList<Key> KeysPressed => S.Keys;

    /// <summary>Whether <paramref name="key"/> was released since the last frame.</summary>
    public static bool KeyReleased(Key key) => S.ReleasedKeys.Contains(key);

    /// <summary>Turns of the mouse wheel this frame, in order; the wheel needs no finger down.</summary>
    public static IReadOnlyList<WheelEvent> Wheel => S.Wheel;
}

/// <summary>The runtime's reading of the input, brought up to date at the input step of each frame.</summary>
internal sealed class InputState
{
    private bool _releasePending;
    private Vec2 _releasePosition;

    public PointerPhase Phase { get; private set; }

    public Vec2 Position { get; private set; }

    public Vec2 PreviousPosition { get; private set; }

    public List<Key> Keys { get; } = [];

    public List<Key> ReleasedKeys { get; } = [];

    public List<WheelEvent> Wheel { get; } = [];

    public void Apply(FrameInput input)
    {
        Keys.Clear();
        Keys.AddRange(input.KeysPressed);
        ReleasedKeys.Clear();
        ReleasedKeys.AddRange(input.KeysReleased);
        Wheel.Clear();
        Wheel.AddRange(input.Wheel);
        PreviousPosition = Position;
        var wasDown = Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;
        if (_releasePending)
        {
            // A press and release in one frame: the release shows now.
            _releasePending = false;
            Position = _releasePosition;
            Phase = PointerPhase.Ended;
            return;
        }
        var down = wasDown;
        var began = false;
        var ended = false;
        var moved = false;
        foreach (var e in input.Pointer)
        {
            switch (e.Kind)
            {
                case PointerEventKind.Down when !down:
                    down = true;
                    began = true;
                    Position = e.Position;
                    break;
                case PointerEventKind.Move when down:
                    moved |= e.Position != Position;
                    Position = e.Position;
                    break;
                case PointerEventKind.Up when down:
                    down = false;
                    ended = true;
                    if (began)
                    {
                        _releasePending = true;
                        _releasePosition = e.Position;
                    }
                    else
                    {
                        Position = e.Position;
                    }
                    break;
            }
        }
        if (began)
        {
            Phase = PointerPhase.Began;
        }
        else if (ended)
        {
            Phase = PointerPhase.Ended;
        }
        else if (down)
        {
            Phase = moved ? PointerPhase.Moved : PointerPhase.Stationary;
        }
        else
        {
            Phase = PointerPhase.None;
        }
        if (!wasDown && !began && !ended)
        {
            PreviousPosition = Position;
        }
    }
}
