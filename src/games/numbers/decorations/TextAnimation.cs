using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts.DecorationObjectBehaviour;

/// <summary>A number label that flies to a place, growing, fading out over the second half of its flight, and then goes.</summary>
public sealed class TextAnimation : Component
{
    private PositionTween? _tweenPosition;
    private ScaleTween? _tweenScale;
    private Text? _text;

    /// <summary>The flight to <paramref name="to"/> showing <paramref name="number"/>, for the caller to run; <paramref name="from"/> is not used, the label starts where it is.</summary>
    public IEnumerator StartAnimation(Vec3 from, Vec3 to, int number)
    {
        _ = from;
        _text?.Content = number.ToString(Device.Invariant);
        if (_tweenPosition is not null)
        {
            _tweenPosition.From = Transform.LocalPosition;
            _tweenPosition.To = to;
            _tweenPosition.Enabled = false;
        }
        _tweenScale?.Enabled = false;
        yield return Fly();
    }

    protected override void OnCreated()
    {
        _tweenPosition = GetComponent<PositionTween>();
        _tweenScale = GetComponent<ScaleTween>();
        _text = GetComponent<Text>();
    }

    private IEnumerator Fly()
    {
        _tweenPosition?.PlayForward();
        _tweenScale?.PlayForward();
        var half = (_tweenPosition?.Duration ?? 0) / 2;
        yield return Wait.Seconds(half);
        _text?.CrossFadeAlpha(0, half);
        yield return Wait.Seconds(half);
        Object.Destroy();
    }
}
