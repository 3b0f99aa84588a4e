using Pello.Engine;

namespace Project.Behaviours;

/// <summary>Puts one copy of its mask at the scene's root when first enabled; the copy stays.</summary>
public sealed class MaskedBehaviour : Component
{
    public Template? maskPrefab;

    private SceneObject? _maskInstance;

    protected override void OnEnabled()
    {
        if (maskPrefab is not null && _maskInstance is null)
        {
            _maskInstance = maskPrefab.Instantiate();
        }
    }
}
