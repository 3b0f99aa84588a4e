using System.Collections.Generic;
using System.Threading;
using Pello.Desktop.Rendering;
using Pello.Engine;

namespace Pello.Desktop.Host;

/// <summary>
/// Holds the mouse and key events that arrive between two frames, in order, and hands them to the next frame.
/// Any mouse button is the finger: it goes down with the first button pressed and up with the last released,
/// and moves only while down; a press and release between two frames are both kept. Runs of moves collapse to
/// their last position. Events may be added from the thread that pumps the window's events.
/// </summary>
public sealed class InputQueue
{
    private const int InitialCapacity = 64;

    private readonly Lock _gate = new();
    private readonly List<QueuedEvent> _events = new(InitialCapacity);
    private uint _heldButtons;
    private double _lastX;
    private double _lastY;

    /// <summary>Whether any button is held now, as far as the events told.</summary>
    public bool FingerDown
    {
        get
        {
            lock (_gate)
            {
                return _heldButtons != 0;
            }
        }
    }

    /// <summary>A mouse button went down at a window pixel position.</summary>
    public void ButtonDown(int button, double x, double y)
    {
        lock (_gate)
        {
            var wasDown = _heldButtons != 0;
            _heldButtons |= Bit(button);
            Remember(x, y);
            if (!wasDown)
            {
                _events.Add(QueuedEvent.Pointer(PointerEventKind.Down, x, y));
            }
        }
    }

    /// <summary>A mouse button came up; the finger lifts with the last held button. A release never pressed here is ignored.</summary>
    public void ButtonUp(int button, double x, double y)
    {
        lock (_gate)
        {
            if ((_heldButtons & Bit(button)) == 0)
            {
                return;
            }
            _heldButtons &= ~Bit(button);
            Remember(x, y);
            if (_heldButtons == 0)
            {
                _events.Add(QueuedEvent.Pointer(PointerEventKind.Up, x, y));
            }
        }
    }

    /// <summary>The mouse moved to a window pixel position.</summary>
    public void Motion(double x, double y)
    {
        lock (_gate)
        {
            Remember(x, y);
            if (_heldButtons == 0)
            {
                return;
            }
            var last = _events.Count - 1;
            if (last >= 0 && _events[last].IsPointer(PointerEventKind.Move))
            {
                _events[last] = QueuedEvent.Pointer(PointerEventKind.Move, x, y);
            }
            else
            {
                _events.Add(QueuedEvent.Pointer(PointerEventKind.Move, x, y));
            }
        }
    }

    public void KeyDown(Key key)
    {
        lock (_gate)
        {
            _events.Add(QueuedEvent.ForKey(key, PointerEventKind.Down));
        }
    }

    /// <summary>The wheel turned by so many notches (positive y away from the user, positive x to the right), where the mouse was last seen.</summary>
    public void Wheel(double notchesX, double notchesY)
    {
        lock (_gate)
        {
            _events.Add(QueuedEvent.ForWheel(_lastX, _lastY, notchesX, notchesY));
        }
    }

    public void KeyUp(Key key)
    {
        lock (_gate)
        {
            _events.Add(QueuedEvent.ForKey(key, PointerEventKind.Up));
        }
    }

    /// <summary>Lifts a held finger where it was last seen: the window lost the mouse and will not tell the release.</summary>
    public void LiftFinger()
    {
        lock (_gate)
        {
            if (_heldButtons == 0)
            {
                return;
            }
            _heldButtons = 0;
            _events.Add(QueuedEvent.Pointer(PointerEventKind.Up, _lastX, _lastY));
        }
    }

    /// <summary>Moves the queued events into <paramref name="input"/>, positions mapped through <paramref name="box"/> into screen units.</summary>
    public void DrainInto(FrameInput input, in Letterbox box)
    {
        lock (_gate)
        {
            foreach (var e in _events)
            {
                if (e.IsWheel)
                {
                    input.Wheel.Add(new WheelEvent(box.ToScreen(e.X, e.Y), new Vec2(e.NotchesX, e.NotchesY)));
                }
                else if (e.IsKey)
                {
                    (e.Kind == PointerEventKind.Down ? input.KeysPressed : input.KeysReleased).Add(e.Key);
                }
                else
                {
                    input.Pointer.Add(new PointerEvent(e.Kind, box.ToScreen(e.X, e.Y)));
                }
            }
            _events.Clear();
        }
    }

    private static uint Bit(int button) => 1u << (button & 31);

    private void Remember(double x, double y)
    {
        _lastX = x;
        _lastY = y;
    }

    private readonly record struct QueuedEvent(bool IsKey, PointerEventKind Kind, double X, double Y, Key Key, bool IsWheel = false, double NotchesX = 0, double NotchesY = 0)
    {
        public static QueuedEvent ForWheel(double x, double y, double notchesX, double notchesY) => new(false, default, x, y, default, true, notchesX, notchesY);

        public static QueuedEvent Pointer(PointerEventKind kind, double x, double y) => new(false, kind, x, y, default);

        /// <summary>A key going down (<see cref="PointerEventKind.Down"/>) or up.</summary>
        public static QueuedEvent ForKey(Key key, PointerEventKind kind) => new(true, kind, 0, 0, key);

        public bool IsPointer(PointerEventKind kind) => !IsKey && !IsWheel && Kind == kind;
    }
}
