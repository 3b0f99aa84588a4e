using System;
using Pello.Engine;

namespace Zarn.Rook;

/// <summary>Scales a background designed at <see cref="initialWidth"/> x <see cref="initialHeight"/> so that it covers the screen whatever its shape.</summary>
public sealed class vq_backScaler : Component
{
    public static vq_backScaler? inst;

    public double initialWidth = Screen.Width;

    public double initialHeight = Screen.Height;

    public double aspect;

    public double screenAspect;

    public Vec3 initialScale = Vec3.One;

    public double aspdel = 1;

    protected override void OnFirstFrame()
    {
        initialScale = Transform.LocalScale;
        inst = this;
    }

    protected override void OnFrame()
    {
        aspect = initialHeight / initialWidth;
        screenAspect = Screen.Height / Screen.Width;
        aspdel = Math.Max(aspect / screenAspect, screenAspect / aspect);
        Transform.LocalScale = initialScale * aspdel;
    }
}
