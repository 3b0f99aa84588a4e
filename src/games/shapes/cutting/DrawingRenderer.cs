using Minigames.Common;
using Pello.Engine;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The drawing of a form to cut: its sprite is the form's mask, and it shows the strokes of the form's paint
/// surface (its <see cref="DrawingMaterial"/>'s "_DrawTex") only where the mask ("_MaskTex") is opaque, in the
/// sprite's place. The picture shown is made again after the surface changes, once a frame at most.
/// </summary>
public sealed class DrawingRenderer : SpriteRenderer
{
    private DrawingMaterial? _material;
    private Texture? _shown;
    private int _shownVersion = -1;

    protected override void OnCreated() => _material = GetComponent<DrawingMaterial>();

    protected override void OnLateFrame()
    {
        if (_material is not { DrawTex: { } paint, MaskTex: { } mask } || paint.IsDisposed || paint.Width != mask.Width || paint.Height != mask.Height)
        {
            return;
        }
        if (_shown is null || _shown.Width != paint.Width || _shown.Height != paint.Height)
        {
            _shown?.Dispose();
            _shown = new Texture(paint.Width, paint.Height, "strokes");
            _shownVersion = -1;
        }
        if (paint.Version != _shownVersion)
        {
            TextureMasking.CopyMasked(paint, mask, _shown);
            _shownVersion = paint.Version;
        }
    }

    protected override void Draw(DrawContext context)
    {
        if (Sprite is null || _shown is null)
        {
            return;
        }
        var toScreen = context.WorldToScreen * Transform.LocalToWorld;
        context.AddQuad(_shown, Sprite.Uv, Sprite.LocalBounds, toScreen, Color, SortingLayers.IndexOf(SortingLayer), Order, Transform.Position.Z);
    }

    protected override void OnDestroyed()
    {
        _shown?.Dispose();
        _shown = null;
    }
}
