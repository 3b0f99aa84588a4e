using Tolvo.Audio;

namespace Project.Buttons;

/// <summary>Pauses the session with its menu: the game's sounds stop, a click and "let's rest" play.</summary>
public sealed class PauseGameButton : SessionButton
{
    protected override void OnClick()
    {
        AudioController.Release(StreamGroup.FX);
        AudioController.Release(StreamGroup.VOICE);
        AudioController.PlaySound(SoundIds.Click, StreamGroup.FX);
        AudioController.PlaySound(SoundIds.PauseVoice, StreamGroup.VOICE);
        Gameplay.Pause(true);
    }
}
