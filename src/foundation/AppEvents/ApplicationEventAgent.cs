using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>Relays the app's suspension (the window minimised), focus and quit to code that is no scene component.</summary>
public class ApplicationEventAgent : AgentObject<ApplicationEventAgent>
{
    private static readonly SafeEvent<Action<bool>> applicationPause = new();
    private static readonly SafeEvent<Action<bool>> applicationFocus = new();
    private static readonly SafeEvent<Action> applicationQuit = new();

    /// <summary>True when the app is being suspended, false when it returns.</summary>
    public static event Action<bool> OnPause
    {
        add
        {
            CheckAgent();
            _ = applicationPause + value;
        }
        remove => _ = applicationPause - value;
    }

    /// <summary>True when the app gains focus, false when it loses it.</summary>
    public static event Action<bool> OnFocus
    {
        add
        {
            CheckAgent();
            _ = applicationFocus + value;
        }
        remove => _ = applicationFocus - value;
    }

    /// <summary>Told when the app quits, before the stored settings are saved.</summary>
    public static event Action OnQuit
    {
        add
        {
            CheckAgent();
            _ = applicationQuit + value;
        }
        remove => _ = applicationQuit - value;
    }

    protected override void OnAppPause(bool paused) => applicationPause.Invoke(paused);

    protected override void OnAppFocus(bool focused) => applicationFocus.Invoke(focused);

    protected override void OnAppQuit()
    {
        applicationQuit.Invoke();
        StoredSettings.Save();
    }
}
