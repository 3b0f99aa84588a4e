using Pello.Engine;

namespace Project;

/// <summary>A scene's three mood packs for its avatar, as data; it does nothing itself.</summary>
public sealed class AvatarContext : Component
{
    public AnimationInfoPack? idlePack;

    public AnimationInfoPack? funnyPack;

    public AnimationInfoPack? sadPack;
}
