namespace Project.Buttons;

/// <summary>Shows its stock dialog when tapped; the dialog makes its own sounds.</summary>
public sealed class OpenDialogButton : CustomButton
{
    public DialogInfo? dialog;

    protected override void DoOnClick() => StartRoutine(Dialog.ShowDialog(dialog, null));
}
