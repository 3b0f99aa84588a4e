using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The dialogue of the app's pause: it shows while the app is paused and its background tap resumes. While it is
/// enabled the back key toggles the pause; disabling it lifts the pause. Shown, it lets the screen sleep; hidden,
/// the current scene's sleep setting comes back.
/// </summary>
public class PausePanel : DialoguePanel
{
    public PausePanel()
    {
        anim_duration = 0.2;
        disable_on_overlap_view = true;
    }

    /// <summary>The back key toggles the pause while the panel is enabled.</summary>
    public bool show_on_esc { get; set; } = true;

    /// <summary>The panel itself does not pause the app when it is suspended.</summary>
    public bool ignore_application_pause { get; set; } = true;

    /// <summary>The scene loader's offer that keeps some scenes awake, or none.</summary>
    public SleeplessSceneBaseOffer? sleeplessScene { get; private set; }

    public void IgnoreApplicationPause(bool value) => ignore_application_pause = value;

    public override void ShowPannel(bool show, bool use_tween)
    {
        base.ShowPannel(show, use_tween);
        if (sleeplessScene is null)
        {
            return;
        }
        SleeplessSceneBaseOffer.SetSleepTimeout(!show && sleeplessScene.IsNotSleep(SceneLoaderBase.GetCurrentSceneName()));
    }

    protected override void OnFirstFrame()
    {
        ShowPannel(false, false);
        sleeplessScene = SceneLoaderBase.FindOffer<SleeplessSceneBaseOffer>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        OnPause(PauseManager.IsPaused());
        PauseManager.OnPause += OnPause;
        if (show_on_esc)
        {
            KeyListener.AddKey(Key.Escape, KeyListener_OnKeyPressed);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        PauseManager.OnPause -= OnPause;
        if (PauseManager.IsPaused())
        {
            PauseManager.SetPause(false);
        }
        if (show_on_esc)
        {
            KeyListener.OnKeyPressed -= KeyListener_OnKeyPressed;
        }
    }

    protected override void OnBlockerClick() => PauseManager.SetPause(false);

    protected override void OnAppPause(bool paused)
    {
        if (!ignore_application_pause && paused)
        {
            PauseManager.SetPause(true);
        }
    }

    private void OnPause(bool pause)
    {
        if (!AdsInterop.isFullscreenAdVisible)
        {
            ShowPannel(pause, true);
        }
    }

    private void KeyListener_OnKeyPressed(Key key)
    {
        if (key == Key.Escape)
        {
            PauseManager.TogglePause();
        }
    }
}
