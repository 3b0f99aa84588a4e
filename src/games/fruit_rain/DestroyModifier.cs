using Pello.Engine;

namespace Games.FruitRain;

/// <summary>Replaces its object by an effect: the object goes without a report (the TNT's blast).</summary>
public sealed class DestroyModifier : Component
{
    public void ApplyModification(Template? destroyAnimation)
    {
        destroyAnimation?.Instantiate(Transform.Position with { Z = 0 }, 0);
        Object.Destroy();
    }
}
