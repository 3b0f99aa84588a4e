namespace Tolvo;

/// <summary>A button that pauses the app, or resumes it when <see cref="pause"/> is off.</summary>
public class PauseButton : ButtonClickHandler
{
    public bool pause { get; init; }

    protected override void OnButtonClick() => PauseManager.SetPause(pause);
}
