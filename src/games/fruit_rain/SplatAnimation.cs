/*
 * Picks a random drawing on creation, then on Initialization tints it, plays its clip and destroys
 * its own object once the clip's length has passed.
 */
using System.Collections;
using Pello.Engine;

namespace Games.FruitRain;

/// <summary>The juice left where a fruit was cut: one of its drawings, tinted, played once and removed.</summary>
public sealed class SplatAnimation : Component
{
    public ArtPart?[] _sprites = [];
    public Animation? _animation;
    public ArtRenderer? _spriteRenderer;

    public void Initialization(Color color)
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Color = color;
        }
        _animation?.Play();
        StartRoutine(RemoveAfterClip());
    }

    protected override void OnCreated()
    {
        _spriteRenderer ??= GetComponent<ArtRenderer>();
        // An empty list keeps whatever art the renderer already has; Below(0) would have no valid
        // index to give.
        if (_spriteRenderer is not null && _sprites.Length > 0)
        {
            _spriteRenderer.Art = _sprites[FruitRandom.Below(_sprites.Length)];
        }
        _animation ??= GetComponent<Animation>();
    }

    private IEnumerator RemoveAfterClip()
    {
        // With no animation the length counts as 0, so the splat is removed almost immediately.
        yield return Wait.Seconds(_animation?.Length ?? 0);
        Object.Destroy();
    }
}
