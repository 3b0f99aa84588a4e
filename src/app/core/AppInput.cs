using Pello.Engine;

namespace Project;

/// <summary>
/// The device's keys as the app reads them: the back key (Escape, as an Android phone's back button arrives, or
/// Backspace on Windows) and the Android menu key. Other systems have neither; the desktop's Escape is handled
/// by the app's own escape service.
/// </summary>
public sealed class AppInput : IAppInput
{
    public bool BackButtonPressed => Platform.Kind switch
    {
        PlatformKind.Android => Input.KeyPressed(Key.Escape),
        PlatformKind.Windows => Input.KeyPressed(Key.Backspace),
        _ => false,
    };

    public bool MenuButtonPressed => Platform.Kind == PlatformKind.Android && Input.KeyPressed(Key.Menu);
}
