using System;
using System.Collections;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The app's own pause: game time stops (time scale 0) and all sound holds, until it is lifted; a resume always
/// gives time scale 1. A user pauses through the pause panel, a pause button or the back key; the app pauses by
/// itself while it is suspended (the window minimised), unless the user had paused already or a full-screen
/// advertisement is up, and the return lifts that pause. This is not the game session's pause.
/// </summary>
public static class PauseManager
{
    private static readonly SafeEvent<Action<bool>> pauseEvent = new();
    private static Routine? _timeScaleKeeper;

    /// <summary>Told of every change, with the new state.</summary>
    public static event Action<bool> OnPause
    {
        add => _ = pauseEvent + value;
        remove => _ = pauseEvent - value;
    }

    /// <summary>The pause a user asked for; the app's suspension leaves it alone.</summary>
    public static bool game_paused { get; private set; }

    /// <summary>Whether the app is paused now.</summary>
    public static bool paused { get; private set; }

    /// <summary>The app-load hook: the app pauses while it is suspended.</summary>
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(PauseManager));
        ApplicationEventAgent.OnPause += OnApplicationPause;
    }

    /// <summary>A user's pause or resume.</summary>
    public static void SetPause(bool pause) => SetPause(pause, true);

    /// <summary>Pauses or resumes; <paramref name="save_state"/> marks it as the user's. Asking for the state in force does nothing.</summary>
    public static void SetPause(bool pause, bool save_state)
    {
        if (pause == paused)
        {
            return;
        }
        paused = pause;
        if (save_state)
        {
            game_paused = pause;
        }
        Time.TimeScale = pause ? 0 : 1;
        AudioListener.Pause = pause;
        if (pause && _timeScaleKeeper is not { IsRunning: true })
        {
            _timeScaleKeeper = CoroutineHandler.Start(UpdateTimeScale());
        }
        pauseEvent.Invoke(pause);
    }

    public static bool IsPaused() => paused;

    public static void TogglePause() => SetPause(!IsPaused());

    /// <summary>
    /// The app is suspended (true) or returns (false). A user's pause is left as it is. A full-screen advertisement
    /// keeps the suspension from pausing, but never keeps the return from resuming: the app cannot stay frozen
    /// with nothing on screen to lift it.
    /// </summary>
    private static void OnApplicationPause(bool pause)
    {
        if (game_paused || (pause && AdsInterop.isFullscreenAdVisible))
        {
            return;
        }
        SetPause(pause, false);
    }

    /// <summary>Undoes, at the next physics step, a time scale that other code restored during the pause; ends with it.</summary>
    private static IEnumerator UpdateTimeScale()
    {
        var fixedDelay = Wait.PhysicsStep;
        while (true)
        {
            yield return fixedDelay;
            if (!paused)
            {
                yield break;
            }
            Time.TimeScale = 0;
        }
    }
}
