namespace Pello.Engine;

/// <summary>
/// A region of a texture drawn at a size in world units: <see cref="PixelsPerUnit"/> texture pixels make one unit.
/// The pivot is the point that sits on the object's position, from (0, 0) lower left to (1, 1) upper right.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, double pixelsPerUnit = 100, Vec2? pivot = null, Rect? region = null, string name = "")
    {
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vec2(0.5, 0.5);
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Name = name.Length > 0 ? name : texture.Name;
    }

    /// <summary>
    /// A plain white square a world unit wide, its pivot at its centre, to be tinted and stretched (a veil, a shade):
    /// a texture named <paramref name="name"/> of its own, which its maker lets go.
    /// </summary>
    public static Sprite Plain(string name)
    {
        const int Pixels = 4;
        var texture = new Texture(Pixels, Pixels, name);
        texture.Fill(Color.White);
        return new Sprite(texture, Pixels);
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Pixels of the texture, origin at the lower left.</summary>
    public Rect Region { get; }

    public Vec2 Pivot { get; }

    public double PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vec2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>The local rectangle the sprite covers around its pivot, in world units.</summary>
    public Rect LocalBounds => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>Texture coordinates (0 to 1, v down) of the region's corners: left, top, right, bottom.</summary>
    public (float U0, float V0, float U1, float V1) Uv => (
        (float)(Region.X / Texture.Width),
        (float)(1 - (Region.YMax / Texture.Height)),
        (float)(Region.XMax / Texture.Width),
        (float)(1 - (Region.Y / Texture.Height)));
}
