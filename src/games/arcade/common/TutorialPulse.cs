using Pello.Engine;

namespace Zarn.Rook;

/// <summary>Lets the tutorial card breathe while it waits for the first touch, so it reads as something to touch.</summary>
internal sealed class TutorialPulse : Component
{
    private const double Grow = 1.04;
    private const double HalfBeat = 0.7;

    private Tween _pulse;

    protected override void OnEnabled() =>
        _pulse = Transform.ScaleTo(Grow, HalfBeat).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.Yoyo);

    protected override void OnDisabled()
    {
        _pulse.Kill();
        Transform.LocalScale = Vec3.One;
    }
}
