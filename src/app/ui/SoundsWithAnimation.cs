using Pello.Engine;

namespace Project;

/// <summary>Clips that go with one of the character's animations, by its name.</summary>
public sealed class SoundsWithAnimation
{
    public AudioClip[] AudioClips = [];

    public string AnimationName = string.Empty;
}
