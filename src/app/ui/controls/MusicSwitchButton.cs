using Tolvo.Audio;

namespace Project.Buttons;

/// <summary>The music switch: Pello says the music comes or rests, and the music group's mute flips and is stored.</summary>
public sealed class MusicSwitchButton : GroupSwitchButton
{
    public const string MusicOnVoice = "474";
    public const string MusicOffVoice = "912";

    protected override StreamGroup ShownGroup => StreamGroup.MUSIC;

    protected override void OnClick()
    {
        AudioController.Release(StreamGroup.VOICE);
        var turningOn = AudioController.GetGroup(StreamGroup.MUSIC).IsMuted();
        AudioControllerBase.PlayVoice(turningOn ? MusicOnVoice : MusicOffVoice, 1, false);
        Toggle(StreamGroup.MUSIC);
        Refresh();
    }
}
