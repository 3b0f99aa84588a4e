/*
 * Restarts its age and gathers the object's coloured pictures on enable, then each frame turns age
 * into a share from 0 to 1 that drives scale and alpha, destroying the object at 1.
 */
using Pello.Engine;

namespace Minigames.Common;

/// <summary>A burst that grows from <see cref="FromScale"/> to <see cref="ToScale"/> while it fades, over <see cref="Seconds"/>, and then goes.</summary>
public sealed class PopAndFade : Component
{
    public double Seconds = 0.45;

    public double FromScale = 0.6;

    public double ToScale = 1.25;

    private readonly System.Collections.Generic.List<IColored> _pictures = [];
    private double _age;

    protected override void OnEnabled()
    {
        _age = 0;
        _pictures.Clear();
        Object.GetComponentsInChildren(_pictures);
        Show(0);
    }

    protected override void OnFrame()
    {
        _age += Time.DeltaTime;
        // Zero or negative Seconds skips the division and ends the burst on its first frame.
        var t = Seconds <= 0 ? 1 : Mathx.Clamp01(_age / Seconds);
        Show(t);
        if (t >= 1)
        {
            Object.Destroy();
        }
    }

    private void Show(double t)
    {
        var scale = Mathx.Lerp(FromScale, ToScale, Easing.Evaluate(Ease.OutSine, t));
        Transform.LocalScale = new Vec3(scale, scale, 1);
        foreach (var colored in _pictures)
        {
            // Squaring holds the fade back early: halfway, alpha is still 1 - 0.25 = 0.75. Any
            // alpha a picture had is overwritten.
            colored.Color = colored.Color.WithAlpha((float)(1 - (t * t)));
        }
    }
}
