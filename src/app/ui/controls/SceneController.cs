using Pello.Engine;

namespace Project.Controllers;

/// <summary>While enabled, a click on its back button makes a copy of <see cref="backCommand"/>, whose own components take the step back.</summary>
public sealed class SceneController : Component
{
    public SceneObject? backButton;
    public Template? backCommand;

    public void GoBack()
    {
        if (backCommand is not null)
        {
            backCommand.Instantiate();
        }
    }

    protected override void OnEnabled() => UIHelper.AttachOnClick(backButton, GoBack);

    protected override void OnDisabled() => UIHelper.DetachOnClick(backButton, GoBack);
}
