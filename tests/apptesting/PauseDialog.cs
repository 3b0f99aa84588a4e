using Pello.Testing;
using Project;

namespace Pello.AppTesting;

/// <summary>The HUD's pause as a child reaches it: the corner button, then the dialog that pops up over play.</summary>
public static class PauseDialog
{
    /// <summary>The dialog pops up over a third of a second; its buttons are tapped where they then rest.</summary>
    public const int PopFrames = 30;

    private const string PauseButton = "button.Game_Pause";

    /// <summary>Taps the pause button and waits for the session to pause; the dialog is still popping up.</summary>
    public static void TapPause(this Hands hands, string what = "the pause", int frameLimit = Hands.DefaultFrameLimit)
    {
        hands.Tap(PauseButton);
        hands.StepUntil(static () => Gameplay.Paused, what, frameLimit);
    }

    /// <summary>Pauses with the pause button and waits until the dialog has popped up.</summary>
    public static void OpenPauseDialog(this Hands hands, string what = "the pause", int frameLimit = Hands.DefaultFrameLimit)
    {
        hands.TapPause(what, frameLimit);
        hands.Step(PopFrames);
    }
}
