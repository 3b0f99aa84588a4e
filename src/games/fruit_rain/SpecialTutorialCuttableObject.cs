using Pello.Engine;

namespace Games.FruitRain;

/// <summary>A tutorial obstacle: its glow goes out and its own effect bursts when cut.</summary>
public sealed class SpecialTutorialCuttableObject : TutorialCuttableObject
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
