namespace Pello.Engine;

/// <summary>A rasterised part: its texture and the box of file units (y down) the texture covers exactly.</summary>
public readonly record struct ArtRaster(Texture Texture, Rect Bounds)
{
    /// <summary>Texture pixels per file unit.</summary>
    public double Scale => Texture.Width / Bounds.Width;

    /// <summary>A sprite of the texture turning about <paramref name="pivot"/> (file units), <paramref name="pixelsPerUnit"/> file units to a world unit.</summary>
    public Sprite ToSprite(Vec2 pivot, double pixelsPerUnit = 100) => new(
        Texture,
        Scale * pixelsPerUnit,
        new Vec2((pivot.X - Bounds.X) / Bounds.Width, 1 - ((pivot.Y - Bounds.Y) / Bounds.Height)));
}
