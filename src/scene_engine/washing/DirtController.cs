using Pello.Engine;

namespace Vyr.Washing;

/// <summary>A dirt picture whose transparency can be set from outside (an animation or a control).</summary>
public sealed class DirtController : Component
{
    internal SpriteRenderer? _spriteRenderer;

    protected override void OnCreated() => _spriteRenderer = GetComponent<SpriteRenderer>();

    public void SetState(float value)
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Color = _spriteRenderer.Color.WithAlpha(System.Math.Max(0, value));
        }
    }
}
