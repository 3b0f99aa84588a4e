using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// A raster of one art part at one size, made on the art worker. It is empty until it lands at the top of a
/// frame, then keeps its texture until it is freed: when every scene that asked for it has unloaded, or, for a
/// display size left behind after the window changed size, once nothing shows it.
/// </summary>
public sealed class ArtTexture
{
    private volatile bool _freed;

    internal ArtTexture(ArtPart part, double scale)
    {
        Part = part;
        Scale = scale;
        Bounds = part.Box ?? default;
    }

    public ArtPart Part { get; }

    /// <summary>Texture pixels per file unit asked for; a raster that would pass the largest texture is drawn smaller.</summary>
    public double Scale { get; }

    /// <summary>The texture once it has landed; none before, and none after it failed or was freed.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>The file units (y down) the texture covers exactly; the part's box until it lands.</summary>
    public Rect Bounds { get; private set; }

    public bool IsReady => Texture is not null;

    /// <summary>The part could not be rasterised; the reason was logged.</summary>
    public bool Failed { get; private set; }

    /// <summary>Its texture was disposed; ask again for a new one.</summary>
    public bool IsFreed => _freed;

    /// <summary>The landed raster as a sprite turning about <paramref name="pivot"/> (file units), or none before it lands.</summary>
    public Sprite? ToSprite(Vec2 pivot, double pixelsPerUnit = 100) =>
        Texture is null ? null : new ArtRaster(Texture, Bounds).ToSprite(pivot, pixelsPerUnit);

    public override string ToString() => $"{Part} at {Scale:0.###}";

    /// <summary>Scenes whose objects asked for it; it is freed once all have unloaded.</summary>
    internal HashSet<Scene> Owners { get; } = [];

    /// <summary>Art images showing or waiting for it.</summary>
    internal int Users { get; set; }

    /// <summary>Asked for through the public request, so only scene unloads free it.</summary>
    internal bool AskedDirectly { get; set; }

    /// <summary>Whether a thread has begun to draw it; guarded by the texture itself.</summary>
    internal bool Taken { get; set; }

    /// <summary>Whether the drawing begun is finished and waits to land; guarded by the texture itself.</summary>
    internal bool Made { get; set; }

    internal void Land(ArtRaster raster)
    {
        Texture = raster.Texture;
        Bounds = raster.Bounds;
    }

    internal void Fail() => Failed = true;

    internal void Free()
    {
        _freed = true;
        Texture?.Dispose();
        Texture = null;
    }
}
