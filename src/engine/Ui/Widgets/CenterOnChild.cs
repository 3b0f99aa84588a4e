namespace Pello.Engine.Ui;

/// <summary>
/// On the content of a scroll view: brings a chosen child to the middle of the view by gliding the content there
/// over <see cref="Seconds"/> of real time, stopping any glide of the view's own.
/// </summary>
public sealed class CenterOnChild : Component
{
    private Tween _glide;

    /// <summary>Real seconds the glide to a child takes; 0 moves at once.</summary>
    public double Seconds { get; set; } = 0.25;

    /// <summary>The child centred last, or none.</summary>
    public SceneObject? Centered { get; private set; }

    /// <summary>Glides the content so that <paramref name="child"/>'s centre comes to the view's centre; nothing for an object that is not a child of this one or a view that is missing.</summary>
    public void CenterOn(SceneObject child)
    {
        if (child.Parent != Object || Transform is not RectTransform content || GetComponentInParent<ScrollRect>() is not { } scroll
            || (scroll.Viewport ?? scroll.Transform as RectTransform) is not { } view || child.Transform is not RectTransform item)
        {
            return;
        }
        Centered = child;
        scroll.StopMovement();
        _glide.Kill();
        // The gap between the two centres, in the view's units, is how far the content must move (along the axes it scrolls).
        var gap = view.Rect.Center - view.InverseTransformPoint(item.TransformPoint(item.Rect.Center));
        var shift = content.Parent is { } parent ? parent.InverseTransformVector(view.TransformVector(gap)) : gap;
        shift = new Vec2(scroll.Horizontal ? shift.X : 0, scroll.Vertical ? shift.Y : 0);
        var from = content.AnchoredPosition;
        var to = from + shift;
        if (Seconds <= 0)
        {
            content.AnchoredPosition = to;
            return;
        }
        _glide = Tweens.Value(0, 1, Seconds, t => content.AnchoredPosition = Vec2.Lerp(from, to, t), this).SetEase(Ease.OutCubic).SetUnscaled();
    }

    protected override void OnDisabled() => _glide.Kill();
}
