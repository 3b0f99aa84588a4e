using Pello.Engine;

namespace Zarn;

/// <summary>
/// The pictures of the shared effects, rasterised once per run from their small drawings in "art/effects/": a
/// star, a twinkle, a soft glow and a dumpling. A missing drawing is logged and its particles draw nothing.
/// </summary>
internal sealed class EffectSprites : IRuntimeSystem
{
    /// <summary>Texture pixels per file unit: the 64-unit drawings become 128-pixel pictures.</summary>
    private const double RasterScale = 2;

    private Sprite? _star;
    private Sprite? _sparkle;
    private Sprite? _glow;
    private Sprite? _dumpling;

    public static EffectSprites Of() => Runtime.Current.GetOrAddSystem<EffectSprites>();

    public Sprite? Star => _star ??= Load("star");

    public Sprite? Sparkle => _sparkle ??= Load("sparkle");

    public Sprite? Glow => _glow ??= Load("glow");

    public Sprite? Dumpling => _dumpling ??= Load("dumpling");

    public void Run(FramePhase phase)
    {
    }

    private static Sprite? Load(string name) => VectorArt.Load($"art/effects/{name}.svg")?.Whole.ToSprite(RasterScale);
}
