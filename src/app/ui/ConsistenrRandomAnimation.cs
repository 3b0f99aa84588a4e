/*
 * Picks a list as the component is created and hands it to a routine that shows its pictures in
 * order. The renderer is looked up before the routine starts; without one the waits still run and
 * the object is still removed.
 */
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>Plays one of two flipbooks, chosen by chance, once through on its sprite renderer, then removes its object.</summary>
public sealed class ConsistenrRandomAnimation : Component
{
    private float _delayBeforeCadrs;
    private List<Sprite> _animationList1 = [];
    private List<Sprite> _animationList2 = [];
    private SpriteRenderer? _spriteRenderer;

    /// <summary>Seconds of game time each picture shows.</summary>
    public float DelayBeforeCadrs
    {
        get => _delayBeforeCadrs;
        set => _delayBeforeCadrs = value;
    }

    public List<Sprite> AnimationList1
    {
        get => _animationList1;
        init => _animationList1 = value;
    }

    public List<Sprite> AnimationList2
    {
        get => _animationList2;
        init => _animationList2 = value;
    }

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
            // Waiting after each picture, the last included, gives it its full time: five pictures
            // at 0.1 go after about 0.5 seconds. An empty list never waits, so the object is
            // destroyed as soon as the routine runs.
            yield return wait;
        }
        Object.Destroy();
    }
}
