using System.Collections;
using Project.Events;

namespace Project.Buttons;

/// <summary>Asks with its dialog whether to reset the player's progress, and on "Ok" clears all results, totals and achievements.</summary>
public sealed class ResetProgressButton : CustomButton
{
    public DialogInfo? dialog = ShellDialogs.ResetConfirmation();

    protected override void DoOnClick() => StartRoutine(Reset());

    private IEnumerator Reset()
    {
        var context = new DialogContext();
        yield return Dialog.ShowDialog(dialog, context);
        if (context.ModalResult == ModalResultEnum.Ok && App.Player is { } player)
        {
            player.Progress.Reset();
            Notification<PlayerEvent>.Notify(new PlayerEvent(player, PlayerEvent.PROGRESS_UPDATED));
        }
    }
}
