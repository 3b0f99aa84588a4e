using System;

namespace Pello.Engine.Ui;

/// <summary>How a canvas's units relate to the screen: one to one, or scaled so a reference size fits.</summary>
public enum ScaleFit
{
    /// <summary>One canvas unit per screen unit (times <see cref="CanvasScaler.ScaleFactor"/>).</summary>
    ConstantSize,

    /// <summary>The reference size fits wholly inside the screen; the canvas grows on the other axis.</summary>
    Expand,

    /// <summary>The reference size covers the screen; the canvas shrinks on the other axis.</summary>
    Shrink,

    /// <summary>Blends between matching the width (0) and the height (1) by <see cref="CanvasScaler.Match"/>.</summary>
    MatchWidthOrHeight,
}

/// <summary>Sizes the canvas on its object so that layouts written for a reference size fit the screen.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleFit Fit { get; set; } = ScaleFit.Expand;

    /// <summary>The size layouts are written for, in canvas units.</summary>
    public Vec2 ReferenceSize { get; set; } = new(Screen.Width, Screen.Height);

    /// <summary>Width (0) to height (1) for <see cref="ScaleFit.MatchWidthOrHeight"/>.</summary>
    public double Match { get; set; }

    /// <summary>The scale of <see cref="ScaleFit.ConstantSize"/>.</summary>
    public double ScaleFactor { get; set; } = 1;

    /// <summary>Screen units per canvas unit for a screen of <paramref name="screen"/> units.</summary>
    public double ScaleFor(Vec2 screen)
    {
        if (Fit == ScaleFit.ConstantSize || ReferenceSize.X <= 0 || ReferenceSize.Y <= 0)
        {
            return ScaleFactor > 0 ? ScaleFactor : 1;
        }
        var kx = screen.X / ReferenceSize.X;
        var ky = screen.Y / ReferenceSize.Y;
        return Fit switch
        {
            ScaleFit.Expand => Math.Min(kx, ky),
            ScaleFit.Shrink => Math.Max(kx, ky),
            // Blended in log space, so halfway between double and half is one.
            _ => Math.Pow(2, Mathx.Lerp(Math.Log2(kx), Math.Log2(ky), Match)),
        };
    }
}
