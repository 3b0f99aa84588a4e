using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Audio;

namespace Project;

/// <summary>
/// The start button of a game's own menu: usable or locked (the locker shows), flashing after a second while
/// usable; a tap clicks and Pello cheers, a tap on the locked button sounds "not yet" and she says so.
/// </summary>
public sealed class StartButtonController : Component
{
    public const string ClickSound = "20007";
    public const string LockedSound = "20002";

    /// <summary>Seconds before a usable button begins to flash.</summary>
    public const float FlashDelay = 1;

    public static readonly string[] StartVoices = ["3", "69", "89"];
    public static readonly string[] LockedVoices = ["6", "26", "107", "121", "266", "312", "337", "381", "389"];

    public WidgetButton? button;
    public SceneObject? locker;

    /// <summary>Usable (true) or locked: the button's look and flag, the flashing and the locker follow.</summary>
    public void UpdateState(bool state)
    {
        if (button is not null)
        {
            button.Interactable = state;
            button.Enabled = state;
        }
        if (GetComponent<FlashingController>() is { } flashing)
        {
            if (state)
            {
                flashing.StartFlashing(FlashDelay);
            }
            else
            {
                flashing.StopFlashing();
            }
        }
        locker?.SetActive(!state);
    }

    public void OnClick() => Sound(ClickSound, StartVoices);

    public void OnDisabledClick() => Sound(LockedSound, LockedVoices);

    private static void Sound(string effect, string[] voices)
    {
        AudioController.PlaySound(effect, StreamGroup.FX);
        AudioControllerBase.PlayRandom(voices).Group((int)StreamGroup.VOICE).Start();
    }
}
