using System.Collections;
using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>Plays one of two flipbooks, chosen by chance, once through on its sprite renderer, then removes its object.</summary>
public sealed class ConsistenrRandomAnimation : Component
{
    private SpriteRenderer? _spriteRenderer;

    /// <summary>Seconds of game time each picture shows.</summary>
    public float DelayBeforeCadrs { get; set; }

    public List<Sprite> AnimationList1 { get; init; } = [];

    public List<Sprite> AnimationList2 { get; init; } = [];

    protected override void OnCreated()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        var frames = Runtime.Current.Device.Random.Next(2) == 0 ? AnimationList1 : AnimationList2;
        StartRoutine(Play(frames));
    }

    private IEnumerator Play(List<Sprite> frames)
    {
        var wait = new WaitSeconds(DelayBeforeCadrs);
        foreach (var frame in frames)
        {
            if (_spriteRenderer is not null)
            {
                _spriteRenderer.Sprite = frame;
            }
            yield return wait;
        }
        Object.Destroy();
    }
}
