using System;
using Pello.Engine;

namespace Games.FruitRain;

/// <summary>A gold fruit: it shines while it flies and bursts into its own effect when cut.</summary>
public sealed class GoldCuttableObject : CuttableObject
{
    public SceneObject? _sunshineEffect;
    public Template? _destroyAnimation;

    public override void Initialization(Vec2 target, Action<int> destroyCallback, bool isSmall)
    {
        _sunshineEffect?.SetActive(true);
        base.Initialization(target, destroyCallback, isSmall);
    }

    public override void DestroyBehaviour()
    {
        _sunshineEffect?.SetActive(false);
        _destroyAnimation?.Instantiate(Transform.Position with { Z = 0 }, 0);
        base.DestroyBehaviour();
    }
}
