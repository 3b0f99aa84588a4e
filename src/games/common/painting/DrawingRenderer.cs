using Pello.Engine;

namespace Minigames.Common;

/// <summary>
/// A drawing painted by a <see cref="DrawingCameraController"/>: its sprite is the mask, and it shows the strokes
/// of the paint surface (its <see cref="DrawingMaterial"/>'s "_DrawTex") only where the mask ("_MaskTex") is
/// opaque, in the sprite's place. The picture shown is made again where the surface changed, once a frame at most.
/// </summary>
public sealed class DrawingRenderer : SpriteRenderer
{
    /// <summary>
    /// An object showing the strokes painted over <paramref name="mask"/>, <paramref name="worldWidth"/> wide. The
    /// painter sizes its brushes against the mask's pixels at <see cref="DrawingCameraController.ReferencePixelsPerUnit"/>
    /// a unit, so the sprite is made at that density and the object scaled up or down to the width: a brush then
    /// covers as many mask pixels as it has, however large the drawing is shown.
    /// </summary>
    public static SceneObject Surface(string name, Texture mask, double worldWidth, string sortingLayer, int order)
    {
        var drawing = new DrawingRenderer
        {
            Sprite = new Sprite(mask, DrawingCameraController.ReferencePixelsPerUnit, name: name + " mask"),
            SortingLayer = sortingLayer,
            Order = order,
        };
        var surface = new SceneObject(name) { Components = { drawing, new DrawingMaterial() } };
        var scale = worldWidth / (mask.Width / DrawingCameraController.ReferencePixelsPerUnit);
        surface.Transform.LocalScale = new Vec3(scale, scale, 1);
        return surface;
    }

    private DrawingMaterial? _material;
    private Texture? _shown;
    private int _shownVersion = -1;

    /// <summary>The strokes as shown: the surface cut to the mask, as of the end of the last frame.</summary>
    internal Texture? Shown => _shown;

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
            _shown = new Texture(paint.Width, paint.Height, "strokes", readable: true);
            _shownVersion = -1;
        }
        if (paint.Version != _shownVersion)
        {
            // Only where the surface changed since it was last shown: a stroke costs its own pixels, not the picture's.
            TextureMasking.CopyMasked(paint, mask, _shown, paint.ChangedSince(_shownVersion));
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
