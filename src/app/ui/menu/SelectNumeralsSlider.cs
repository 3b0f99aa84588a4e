namespace Project;

/// <summary>The numbers game's carousel of its menu objects: the widest tiles, at most their own size in the middle.</summary>
public sealed class SelectNumeralsSlider : ObjectCarousel
{
    public const float itemSize = 810;

    public override float ItemSize => itemSize;

    protected override double ScaleAt(double x) => (float)(1.0 - (x * x / 400));
}
