using Pello.Engine;

namespace Games.FruitRain;

/// <summary>A special object (clock, TNT, pepper, frozen, honey, cone): its glow goes out and its own effect bursts when cut.</summary>
public sealed class SpecialCuttableObject : CuttableObject
{
    public SceneObject? _glow;
    public Template? _destroyAnimation;

    public override void DestroyBehaviour()
    {
        _glow?.SetActive(false);
        _destroyAnimation?.Instantiate(Transform.Position with { Z = 0 }, 0);
        base.DestroyBehaviour();
    }
}
