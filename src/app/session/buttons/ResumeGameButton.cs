namespace Project.Buttons;

/// <summary>Resumes the session, which closes the pause dialog.</summary>
public sealed class ResumeGameButton : SessionButton
{
    protected override void OnClick() => Gameplay.Resume();
}
