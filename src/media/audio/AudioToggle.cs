namespace Tolvo.Audio;

/// <summary>
/// A settings switch of the audio library whose "on" means switched off: the main volume, vibration, or one
/// group's mute. It reads the current state each time it is enabled. The group switches change this run only;
/// the main volume and vibration are stored.
/// </summary>
public class AudioToggle : ToggleButton
{
    private bool active;

    public enum Toggles
    {
        MusicDeprecated = 0,
        Sounds = 1,
        Vibro = 2,
        FX = 3,
        Music = 4,
        Voice = 5,
    }

    public Toggles ToggleType { get; init; }

    protected override void OnCreated()
    {
        if (ToggleType == Toggles.MusicDeprecated || (ToggleType == Toggles.Vibro && !Vibration.RunsOnAndroid))
        {
            Object.SetActive(false);
            return;
        }
        base.OnCreated();
    }

    protected override void OnEnabled() => SetValues();

    /// <summary>Shows the current state without acting on it.</summary>
    public void SetValues()
    {
        active = false;
        SetToggle(ToggleType switch
        {
            Toggles.Sounds => AudioControllerBase.GetVolume() == 0,
            Toggles.Vibro => !Vibration.IsEnabled(),
            Toggles.FX => AudioController.GetGroup(StreamGroup.FX).IsMuted(),
            Toggles.Music => AudioController.GetGroup(StreamGroup.MUSIC).IsMuted(),
            Toggles.Voice => AudioController.GetGroup(StreamGroup.VOICE).IsMuted(),
            _ => false,
        });
        active = true;
    }

    protected override void OnValueChanged(bool value)
    {
        if (!active)
        {
            return;
        }
        switch (ToggleType)
        {
            case Toggles.Sounds:
                AudioControllerBase.Mute(value, true);
                break;
            case Toggles.Vibro:
                Vibration.SetEnabled(!value, true);
                break;
            case Toggles.FX:
                AudioController.GetGroup(StreamGroup.FX).Mute(value, false);
                break;
            case Toggles.Music:
                AudioController.GetGroup(StreamGroup.MUSIC).Mute(value, false);
                break;
            case Toggles.Voice:
                AudioController.GetGroup(StreamGroup.VOICE).Mute(value, false);
                break;
        }
    }
}
