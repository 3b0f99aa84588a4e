/*
 * Submits a sprite as one textured quad, mirrored through its texture coordinates and placed by
 * the object's transform.
 */
namespace Pello.Engine;

/// <summary>Draws a sprite at its object's placement; mirroring flips the picture about the pivot.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Rect Bounds
    {
        get
        {
            if (Sprite is null)
            {
                // With no sprite, the bounds are a zero-size rectangle at the object's position.
                return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            }
            return Transform.LocalToWorld.ApplyBounds(Sprite.LocalBounds);
        }
    }

    protected override void Draw(DrawContext context)
    {
        if (Sprite is null)
        {
            return;
        }
        var uv = Sprite.Uv;
        if (FlipX)
        {
            // Swapping U0 and U1 mirrors the picture inside an unchanged rectangle, so Bounds
            // needs no flip case; 0 to 0.25 becomes 0.25 to 0.
            uv = (uv.U1, uv.V0, uv.U0, uv.V1);
        }
        if (FlipY)
        {
            uv = (uv.U0, uv.V1, uv.U1, uv.V0);
        }
        // LocalToWorld applies first, so the quad's corners stay in local units.
        var toScreen = context.WorldToScreen * Transform.LocalToWorld;
        context.AddQuad(Sprite.Texture, uv, Sprite.LocalBounds, toScreen, Color, SortingLayerIndex, Order, Transform.Position.Z);
    }
}
