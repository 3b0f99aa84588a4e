using Pello.Engine;

namespace Pello.Desktop.Host;

/// <summary>
/// The engine key for a physical key, by its USB scan code (as the window library reports it), so digits and
/// arrows are found on any keyboard layout. The keypad's digits and Enter count as the main ones; a phone's back
/// key is Escape.
/// </summary>
public static class KeyMap
{
    private const int DigitOne = 30;
    private const int DigitZero = 39;
    private const int Enter = 40;
    private const int Escape = 41;
    private const int Backspace = 42;
    private const int Tab = 43;
    private const int Space = 44;
    private const int Right = 79;
    private const int Left = 80;
    private const int Down = 81;
    private const int Up = 82;
    private const int KeypadEnter = 88;
    private const int KeypadOne = 89;
    private const int KeypadZero = 98;
    private const int Application = 101;
    private const int Menu = 118;
    private const int Back = 270;

    /// <summary>The key the app listens to for <paramref name="scanCode"/>, or none.</summary>
    public static Key? FromScanCode(int scanCode) => scanCode switch
    {
        Escape or Back => Key.Escape,
        Backspace => Key.Backspace,
        Enter or KeypadEnter => Key.Enter,
        Space => Key.Space,
        Tab => Key.Tab,
        Left => Key.Left,
        Right => Key.Right,
        Up => Key.Up,
        Down => Key.Down,
        Menu or Application => Key.Menu,
        DigitZero or KeypadZero => Key.Digit0,
        >= DigitOne and < DigitZero => Key.Digit1 + (scanCode - DigitOne),
        >= KeypadOne and < KeypadZero => Key.Digit1 + (scanCode - KeypadOne),
        _ => null,
    };
}
