using Pello.Engine;

namespace Project;

/// <summary>Hands out an audio clip on request, or none.</summary>
public interface ISoundProvider
{
    AudioClip? GetSound();
}
