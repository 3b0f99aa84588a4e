namespace Pello.Engine;

/// <summary>
/// Draws an art part rasterised for the real pixels it covers (<see cref="Screen.PixelScale"/> times its size on
/// screen), again whenever that size moves a step, e.g. when the window is resized. Until a raster lands it draws
/// the size it had, or nothing. Its rasters belong to its object's scene.
/// </summary>
public sealed class ArtRenderer : Renderer
{
    private ArtPart? _art;
    private Vec2? _pivot;
    private ArtImage? _image;

    public ArtPart? Art
    {
        get => _art;
        set
        {
            if (value != _art)
            {
                _art = value;
                Reset();
            }
        }
    }

    /// <summary>File units to one world unit.</summary>
    public double PixelsPerUnit { get; set; } = 100;

    /// <summary>
    /// Texture pixels per file unit at most. A part with no detail finer than its file units, such as a soft
    /// gradient stretched over the whole screen, looks the same rasterised at this scale and stretched, for a
    /// fraction of the pixels; a part with edges should keep the default, the pixels it covers.
    /// </summary>
    public double MaxRasterScale { get; set; } = double.PositiveInfinity;

    /// <summary>
    /// Texture pixels per file unit at least. A part that grows as it plays, such as a thing coming nearer, is
    /// rasterised once at the size it grows to and drawn smaller until then, rather than again at every size step.
    /// </summary>
    public double MinRasterScale { get; set; }

    /// <summary>The point of the part, in its file units, that sits on the object's position; its <see cref="ArtPart.DefaultPivot"/> when none.</summary>
    public Vec2? Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Reset();
        }
    }

    /// <summary>Whether a raster is drawn now.</summary>
    public bool IsReady => _image?.HasPicture ?? false;

    /// <summary>The raster drawn now, if any.</summary>
    public ArtTexture? Shown => _image?.Shown;

    public override Rect Bounds => Transform.LocalToWorld.ApplyBounds(_image?.LocalBounds(PixelsPerUnit) ?? new Rect(0, 0, 0, 0));

    protected override void Draw(DrawContext context)
    {
        if (_art is null)
        {
            return;
        }
        _image ??= new ArtImage(_art, _pivot ?? _art.DefaultPivot ?? Vec2.Zero);
        var toScreen = context.WorldToScreen * Transform.LocalToWorld;
        _image.Update(System.Math.Max(System.Math.Min(ArtImage.ScaleFor(toScreen, PixelsPerUnit), MaxRasterScale), MinRasterScale), Object);
        _image.Emit(context, toScreen, PixelsPerUnit, Color, SortingLayerIndex, Order, Transform.Position.Z);
    }

    /// <summary>
    /// Frees the rasters now where nothing else draws them, rather than when the scene unloads: for an object
    /// hidden for good or for long, such as a card shown once. Shown again, it draws the same size at once.
    /// </summary>
    public void FreeRasters() => _image?.Free();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _image?.Restore(Object);
    }

    protected override void OnDestroyed() => Reset();

    protected override void OnCloned() => _image = null;

    private void Reset()
    {
        _image?.Detach();
        _image = null;
    }
}
