using Pello.Engine;

namespace Project;

/// <summary>
/// The device's keys as the app reads them: the back key (Escape, as a phone's back button arrives, or
/// Backspace on a Windows desktop) and the menu key.
/// </summary>
public sealed class AppInput : IAppInput
{
    public bool BackButtonPressed => Input.KeyPressed(Key.Escape) || (Platform.Kind == PlatformKind.Windows && Input.KeyPressed(Key.Backspace));

    public bool MenuButtonPressed => Input.KeyPressed(Key.Menu);
}
