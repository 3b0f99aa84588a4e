using Pello.Engine;

namespace Zarn.Rook;

/// <summary>The logs scene's own audio source, reachable by <see cref="Instance"/> once made; the rules play their sounds through the audio facade instead.</summary>
public sealed class LogGameSounds : Component
{
    public static LogGameSounds? Instance;

    public AudioSource? Audio;

    protected override void OnCreated()
    {
        Instance = this;
        Audio ??= GetComponent<AudioSource>();
    }
}
