using Pello.Engine;

namespace Zarn.Rook;

/// <summary>The bees' particle pictures, rasterised once per run, when first asked for, rather than for every bee.</summary>
internal sealed class BeeSprites : IRuntimeSystem
{
    /// <summary>The 100-unit twinkle becomes a 50-pixel picture one world unit across.</summary>
    private const double RasterScale = 0.5;
    private const double PixelsPerUnit = 50;

    private Sprite? _sparkle;

    public static BeeSprites Of() => Runtime.Current.GetOrAddSystem<BeeSprites>();

    public Sprite? Sparkle => _sparkle ??= VectorArt.Load(BeesArt.Props)?.Part("sparkle")?.ToSprite(RasterScale, PixelsPerUnit);

    public void Run(FramePhase phase)
    {
    }
}
