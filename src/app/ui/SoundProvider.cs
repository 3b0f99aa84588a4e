using Pello.Engine;

namespace Project;

/// <summary>The base of the providers that make their clip themselves.</summary>
public abstract class SoundProvider : ISoundProvider
{
    public abstract AudioClip? GetSound();
}
