using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Audio;

namespace Minigames.Numerals.Scripts;

/// <summary>Plays <see cref="_sound"/> through its object's own audio source at every press, over what it plays, unless the app is muted.</summary>
public sealed class TapSound : Component, IPointerDownHandler
{
    public AudioClip? _sound;

    public void OnPointerDown(PointerEventData pointer)
    {
        if (!AudioControllerBase.IsMuted())
        {
            GetComponent<AudioSource>()?.PlayOneShot(_sound);
        }
    }
}
