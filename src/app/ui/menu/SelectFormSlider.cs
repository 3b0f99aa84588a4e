namespace Project;

/// <summary>The shapes game's carousel of its menu objects: wider tiles on a 1536-high canvas, a gentler curve.</summary>
public sealed class SelectFormSlider : ObjectCarousel
{
    public const float itemSize = 615;

    public override float ItemSize => itemSize;

    protected override double ScaleAt(double x) => (float)(1.1 - (x * x / 400));
}
