using Pello.Engine;

namespace Zarn;

/// <summary>
/// Makes the shared particle effects of the games: a copy of the effect's template placed under a parent, with an
/// <see cref="EffectController"/> through which the game sets its size, layer, sorting and lifetime.
/// </summary>
public static class HelperEffects
{
    /// <summary>The speed of the tap sparkles, which play slower than the rest.</summary>
    private const float TapSpeed = 0.6f;

    public enum EffectType
    {
        GOLDEN_GLOW = 0,
        CLOCK_GLOW = 1,
        BULK_PELMEN = 2,
        TAP_CLOCK = 3,
        TAP_GOLDEN = 4,
    }

    /// <summary>The resource path of an effect's template.</summary>
    public static string PathOf(EffectType effectType) => effectType switch
    {
        EffectType.GOLDEN_GLOW => EffectTemplates.GoldenGlow,
        EffectType.CLOCK_GLOW => EffectTemplates.ClockGlow,
        EffectType.BULK_PELMEN => EffectTemplates.BulkPelmen,
        EffectType.TAP_CLOCK => EffectTemplates.TapClock,
        _ => EffectTemplates.TapGolden,
    };

    /// <summary>The playback speed an effect is made with.</summary>
    public static float SpeedOf(EffectType effectType) => effectType is EffectType.TAP_CLOCK or EffectType.TAP_GOLDEN ? TapSpeed : 1;

    /// <summary>As the full form, at a local position.</summary>
    public static EffectController? GetEffect(EffectType effectType, SceneObject? parent, Vec3 position, float size) =>
        GetEffect(effectType, parent, position, size, isLocalPosition: true);

    /// <summary>A new effect under <paramref name="parent"/> at <paramref name="position"/>, its start sizes times <paramref name="size"/>; none when its template cannot be made.</summary>
    public static EffectController? GetEffect(EffectType effectType, SceneObject? parent, Vec3 position, float size, bool isLocalPosition)
    {
        EffectTemplates.Register();
        var template = Resources.Load<Template>(PathOf(effectType));
        if (Instantiate(template, parent, position, isLocalPosition) is not { } copy)
        {
            return null;
        }
        return copy.Add(new EffectController()).SetSize(size).SetSpeed(SpeedOf(effectType));
    }

    /// <summary>As the full form, at a local position.</summary>
    public static SceneObject? Instantiate(Template? target, SceneObject? parent, Vec3 position) => Instantiate(target, parent, position, isLocalPosition: true);

    /// <summary>
    /// Places a copy of <paramref name="target"/> under <paramref name="parent"/>, keeping the copy's own local
    /// scale, at <paramref name="position"/> (local or world); none, with a warning, without a template.
    /// </summary>
    public static SceneObject? Instantiate(Template? target, SceneObject? parent, Vec3 position, bool isLocalPosition)
    {
        if (target is null)
        {
            Log.Warning("target Не должен быть равен null.");
            return null;
        }
        var copy = target.Instantiate();
        var scale = copy.Transform.LocalScale;
        copy.SetParent(parent, keepWorldPlacement: true);
        copy.Transform.LocalScale = scale;
        if (isLocalPosition)
        {
            copy.Transform.LocalPosition = position;
        }
        else
        {
            copy.Transform.Position = position;
        }
        return copy;
    }
}
