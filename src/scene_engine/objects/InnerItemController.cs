using System.Collections.Generic;
using Pello.Engine;

namespace Vyr.Objects;

/// <summary>A picture inside a care-scene object that fades with its shadow and, when asked, with all the pictures below it.</summary>
public sealed class InnerItemController : Component, IMultiSpritable
{
    internal SpriteRenderer? _spriteRenderer;

    internal List<SpriteRenderer> _innerSpriteRenderers = [];

    public bool changeInnerComponentsAlpha;

    public SpriteRenderer? shadowRenderer;

    public SpriteRenderer? SpriteRenderer => _spriteRenderer;

    protected override void OnFirstFrame()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        Reinit();
    }

    public void Reinit() => _innerSpriteRenderers = Object.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    /// <summary>Gives the picture, its shadow and (with <see cref="changeInnerComponentsAlpha"/>) those below it the alpha, all in the picture's colour.</summary>
    public void SetAlpha(float alpha)
    {
        if (_spriteRenderer is null)
        {
            return;
        }
        var tint = _spriteRenderer.Color.WithAlpha(alpha);
        _spriteRenderer.Color = tint;
        if (shadowRenderer is not null)
        {
            shadowRenderer.Color = tint;
        }
        if (changeInnerComponentsAlpha)
        {
            foreach (var r in _innerSpriteRenderers)
            {
                r.Color = tint;
            }
        }
    }
}
