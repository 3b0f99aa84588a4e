using Pello.Engine;

namespace Project;

/// <summary>One animation of a mood pack: the name of an animation of the character and the voice lines that go with it.</summary>
public sealed class AnimationInfo
{
    [JsonField]
    public string AnimationName = string.Empty;

    /// <summary>Sound ids; one of them sets how long the animation lasts.</summary>
    [JsonField]
    public string[] Sounds = [];
}
