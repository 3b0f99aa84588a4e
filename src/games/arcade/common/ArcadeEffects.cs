using Pello.Engine;

namespace Zarn.Rook;

/// <summary>The shared effects the arcade games show on their bonuses: a glow behind a clock or gold object while it is about, and a burst of sparkles where one is taken.</summary>
internal static class ArcadeEffects
{
    /// <summary>A burst shows this long, then goes.</summary>
    public const float BurstSeconds = 1.5f;

    /// <summary>A glow of <paramref name="type"/> under <paramref name="parent"/> at its local <paramref name="place"/>, <paramref name="size"/> across, on the sorting layer <paramref name="layer"/>.</summary>
    public static EffectController? Glow(HelperEffects.EffectType type, SceneObject? parent, Vec3 place, float size, string layer) =>
        HelperEffects.GetEffect(type, parent, place, size)?.SetSortingLayer(layer);

    /// <summary>A burst of <paramref name="type"/> under <paramref name="parent"/> at <paramref name="position"/> (local to it unless told otherwise), <paramref name="size"/> across, gone after <see cref="BurstSeconds"/>.</summary>
    public static void Burst(HelperEffects.EffectType type, SceneObject? parent, Vec3 position, float size, bool isLocalPosition = true) =>
        HelperEffects.GetEffect(type, parent, position, size, isLocalPosition)?.Destroy(BurstSeconds);
}
