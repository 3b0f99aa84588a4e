using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pello.Desktop.Host;

/// <summary>
/// Listens to the window library's event queue itself. The framework only reports the mouse buttons' state at
/// each update, so a click shorter than a frame would be lost; a watch sees every press and release as it is
/// queued, with its position. It runs on the thread that pumps the events and only fills an <see cref="InputQueue"/>,
/// and notes when the window was uncovered, so that what it shows is presented again.
/// </summary>
internal static unsafe class SdlEventWatch
{
    // Event types and layouts of the library's event union; offsets in bytes.
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint MouseWheel = 0x403;
    private const uint KeyDownEvent = 0x300;
    internal const uint QuitEvent = 0x100;
    internal const uint WindowEvent = 0x200;
    private const byte WindowExposed = 3;
    internal const byte WindowFocusGained = 12;
    internal const byte WindowFocusLost = 13;
    internal const byte WindowClose = 14;

    /// <summary>Where a window event holds what happened to the window.</summary>
    internal const int WindowEventOffset = 12;
    private const uint KeyUpEvent = 0x301;
    private const int TypeOffset = 0;
    private const int MouseButtonOffset = 16;
    private const int MouseXOffset = 20;
    private const int MouseYOffset = 24;
    private const int WheelXOffset = 16;
    private const int WheelYOffset = 20;
    private const int WheelDirectionOffset = 24;
    private const uint WheelFlipped = 1;
    private const int KeyRepeatOffset = 13;
    private const int KeyScanCodeOffset = 16;

    private static InputQueue? _queue;
    private static bool _installed;
    private static bool _exposed;

    /// <summary>Whether the window was uncovered, or asked to be painted again, since the last call.</summary>
    public static bool TakeExposed()
    {
        var exposed = _exposed;
        _exposed = false;
        return exposed;
    }

    /// <summary>Starts sending the window's mouse and key events to <paramref name="queue"/>.</summary>
    public static void Install(InputQueue queue)
    {
        _queue = queue;
        if (_installed)
        {
            return;
        }
        Sdl.AddEventWatch(&OnEvent, IntPtr.Zero);
        _installed = true;
    }

    public static void Uninstall()
    {
        if (_installed)
        {
            Sdl.DelEventWatch(&OnEvent, IntPtr.Zero);
            _installed = false;
        }
        _queue = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr e)
    {
        var queue = _queue;
        if (queue is null)
        {
            return 1;
        }
        var type = Read<uint>(e, TypeOffset);
        switch (type)
        {
            case MouseButtonDown:
                queue.ButtonDown(Read<byte>(e, MouseButtonOffset), Read<int>(e, MouseXOffset), Read<int>(e, MouseYOffset));
                break;
            case MouseButtonUp:
                queue.ButtonUp(Read<byte>(e, MouseButtonOffset), Read<int>(e, MouseXOffset), Read<int>(e, MouseYOffset));
                break;
            case MouseWheel:
                var flip = Read<uint>(e, WheelDirectionOffset) == WheelFlipped ? -1 : 1;
                queue.Wheel(flip * Read<int>(e, WheelXOffset), flip * Read<int>(e, WheelYOffset));
                break;
            case MouseMotion:
                queue.Motion(Read<int>(e, MouseXOffset), Read<int>(e, MouseYOffset));
                break;
            case WindowEvent when Read<byte>(e, WindowEventOffset) == WindowExposed:
                _exposed = true;
                break;
            case KeyDownEvent when Read<byte>(e, KeyRepeatOffset) == 0:
                if (KeyMap.FromScanCode(Read<int>(e, KeyScanCodeOffset)) is { } key)
                {
                    queue.KeyDown(key);
                }
                break;
            case KeyUpEvent:
                if (KeyMap.FromScanCode(Read<int>(e, KeyScanCodeOffset)) is { } released)
                {
                    queue.KeyUp(released);
                }
                break;
        }
        // The return value of a watch is ignored; the event goes on to the framework unchanged.
        return 1;
    }

    private static T Read<T>(IntPtr e, int offset) where T : unmanaged => *(T*)((byte*)e + offset);
}
