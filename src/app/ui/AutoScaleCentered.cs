using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// Grows and lifts its object as the widget it sits in nears the middle of the world horizontally: within
/// <see cref="range"/> of x = 0 the scale and height offset move from their "from" towards their "to" values,
/// fully at the middle; farther out they stay at "from". Nothing happens without a widget above it.
/// </summary>
public sealed class AutoScaleCentered : Component
{
    public float range = 1;

    public float offsetFrom;

    public float offsetTo;

    public Vec3 scaleFrom = Vec3.One;

    public Vec3 scaleTo = Vec3.One;

    private IWidget? widget;

    protected override void OnFirstFrame()
    {
        widget = GetComponentInParent<IWidget>();
        UpdateScale();
    }

    protected override void OnFrame() => UpdateScale();

    private void UpdateScale()
    {
        if (widget?.RectTransform is not { } rect)
        {
            return;
        }
        var x = Math.Abs(rect.WorldBounds.Center.X);
        var scale = scaleFrom;
        var offset = offsetFrom;
        if (x < range)
        {
            var t = 1 - (x / range);
            scale = scaleFrom + ((scaleTo - scaleFrom) * t);
            offset = offsetFrom + (float)(t * (offsetTo - offsetFrom));
        }
        Transform.LocalPosition = Transform.LocalPosition with { Y = offset };
        Transform.LocalScale = scale;
    }
}
