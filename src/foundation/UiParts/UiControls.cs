using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>What the base library's controls share.</summary>
internal static class UiControls
{
    /// <summary>
    /// Readies a control's object: its animation runs on real time, so the control animates while the game is
    /// paused, and its pivot moves to the centre when <paramref name="centerPivot"/>. Answers its rectangle.
    /// </summary>
    public static RectTransform? Prepare(Component control, bool centerPivot)
    {
        if (control.GetComponent<Animator>() is { } animator)
        {
            animator.Unscaled = true;
        }
        var rect = control.Transform as RectTransform;
        if (centerPivot && rect is not null)
        {
            RectTransformUtils.CenterPivot(rect);
        }
        return rect;
    }
}
