using Pello.Engine.Ui;

namespace Tolvo.Audio;

/// <summary>Clicks when its object is tapped: the settings' click sound in the effects group, heard even while paused, and a short vibration.</summary>
public class ButtonClickSound : PointerClickBase
{
    /// <summary>Milliseconds of vibration a click gives.</summary>
    public const long ClickVibration = 20;

    public void Play()
    {
        AudioControllerBase.Play(TolvoSettings.settings.click_btn_sound).IgnorePause(true).Group(AudioGroupSettings.FX).Start();
        Vibration.Vibrate(ClickVibration);
    }

    protected override void Click(PointerEventData eventData) => Play();
}
