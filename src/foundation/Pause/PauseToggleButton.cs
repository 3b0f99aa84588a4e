namespace Tolvo;

/// <summary>A button that pauses the running app and resumes the paused one.</summary>
public class PauseToggleButton : ButtonClickHandler
{
    protected override void OnButtonClick() => PauseManager.TogglePause();
}
