using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>A holder of one audio source of its own beside the scene's sound controller; it plays nothing itself.</summary>
public abstract class HockeySoundHolder : Component
{
    public AudioSource? audioSource;
    public SoundController? soundController;

    protected override void OnCreated()
    {
        Register();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnFirstFrame() => soundController = ObjectRiferences.soundController;

    /// <summary>Writes the holder into its slot of <see cref="ObjectRiferences"/>.</summary>
    protected abstract void Register();
}
