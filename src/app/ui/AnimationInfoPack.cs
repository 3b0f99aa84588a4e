using Pello.Engine;

namespace Project;

/// <summary>A mood pack, a data asset under "Assets/Animations/Pello/": the animations one mood chooses from.</summary>
public sealed class AnimationInfoPack
{
    /// <summary>The folder of the character's mood packs among the resources.</summary>
    public const string Folder = "Assets/Animations/Pello/";

    [JsonField]
    public AnimationInfo[] Animations = [];
}
