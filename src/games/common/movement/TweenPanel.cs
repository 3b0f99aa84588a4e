using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts.Utils;

/// <summary>The slide of a panel on its position tween, as every <see cref="ITweenAnimation"/> plays it.</summary>
public static class TweenPanel
{
    /// <summary>From the start place to the end place.</summary>
    public static void SlideIn(PositionTween? tween)
    {
        if (tween is null)
        {
            return;
        }
        tween.Factor = 0;
        tween.PlayForward();
    }

    /// <summary>From the end place back to the start place.</summary>
    public static void SlideOut(PositionTween? tween)
    {
        if (tween is null)
        {
            return;
        }
        tween.Factor = 1;
        tween.PlayReverse();
    }
}
