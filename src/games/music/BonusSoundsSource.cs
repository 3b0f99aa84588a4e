using Pello.Engine;

namespace Games.PelloMusic;

/// <summary>Plays the bank's bonus sounds (the gold and the alarm note's) on its own source.</summary>
public sealed class BonusSoundsSource : Component
{
    public AudioSource? audioSource;
    public SoundsController? soundController;

    public void BonusPlaySound(string eventName)
    {
        if (audioSource is null || soundController is null)
        {
            return;
        }
        audioSource.Clip = soundController.GetAudioClip(eventName);
        audioSource.Play();
    }

    protected override void OnCreated()
    {
        ObjectRefernces.bonusSoundsSource = this;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnFirstFrame() => soundController = ObjectRefernces.soundsController;
}
