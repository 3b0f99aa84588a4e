namespace Pello.Sounds;

/// <summary>The three families of sounds, each with its own source format, folder and finishing.</summary>
public enum SoundKind
{
    Voice,
    Effect,
    Music,
}
