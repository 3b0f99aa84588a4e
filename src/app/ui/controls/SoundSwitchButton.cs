using Pello.Engine;
using Tolvo.Audio;

namespace Project.Buttons;

/// <summary>
/// The sound switch, over the effects and the voices. Turning them on is at once, then Pello speaks; turning them
/// off waits for her goodbye to end, so the child hears it. A goodbye cut short (another switch stops the voices)
/// still turns them off.
/// </summary>
public sealed class SoundSwitchButton : GroupSwitchButton
{
    public const string SoundOnVoice = "714";
    public const string SoundOffVoice = "700";

    protected override StreamGroup ShownGroup => StreamGroup.FX;

    protected override void OnClick()
    {
        if (AudioController.GetGroup(StreamGroup.FX).IsMuted())
        {
            Toggle(StreamGroup.FX);
            Toggle(StreamGroup.VOICE);
            Refresh();
            AudioController.Release(StreamGroup.VOICE);
            AudioControllerBase.PlayVoice(SoundOnVoice, 1, false);
            return;
        }
        AudioController.Release(StreamGroup.VOICE);
        AudioControllerBase.Play(SoundOffVoice).Group((int)StreamGroup.VOICE).OnComplete(TurnOff).OnStop(TurnOff).Start();
    }

    /// <summary>Mutes both groups once the goodbye is over; a second end of the same goodbye changes nothing.</summary>
    private void TurnOff()
    {
        AudioController.GetGroup(StreamGroup.FX).Mute(true, true);
        AudioController.GetGroup(StreamGroup.VOICE).Mute(true, true);
        if (this.IsAlive())
        {
            Refresh();
        }
    }
}
