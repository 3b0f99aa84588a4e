using Pello.Engine;

namespace Project;

/// <summary>Shows its target exactly while a dialog is live, such as a shade behind dialogs.</summary>
public sealed class DialogModeTargetSwitcher : Component
{
    public SceneObject? target;

    protected override void OnFrame()
    {
        if (target is not null && target.ActiveSelf != Dialog.DialogMode)
        {
            target.SetActive(Dialog.DialogMode);
        }
    }
}
