namespace Pello.Engine;

/// <summary>The keys the app listens to. Escape is the back key.</summary>
public enum Key
{
    Escape,
    Backspace,
    Menu,
    Enter,
    Space,
    Left,
    Right,
    Up,
    Down,
    Tab,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}
