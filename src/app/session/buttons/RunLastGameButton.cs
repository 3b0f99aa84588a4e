/*
 * A click opens the assigned dialog through a routine; it launches no game itself.
 */
namespace Project.Buttons;

/// <summary>Shows its dialog.</summary>
public sealed class RunLastGameButton : CustomButton
{
    public DialogInfo? _rateUsDialog;

    protected override void DoOnClick() => StartRoutine(Dialog.ShowDialog(_rateUsDialog, null));
}
