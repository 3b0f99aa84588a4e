namespace Pello.Engine;

/// <summary>
/// One run of a rig part's own shapes, the child parts being nodes of their own. Its rig draws all layers in the
/// file's paint order, each at the real pixel size it covers; a layer under an inactive node is not drawn.
/// </summary>
public sealed class CutoutLayer : Component
{
    private ArtImage? _image;

    /// <summary>The shapes drawn, in the file's coordinates.</summary>
    public ArtPart Part { get; internal set; } = null!;

    /// <summary>Its part's pivot in file units, which sits on this object's origin.</summary>
    public Vec2 Pivot { get; internal set; }

    /// <summary>Whether its raster has landed.</summary>
    public bool IsReady => _image?.HasPicture ?? false;

    internal ArtImage Image => _image ??= new ArtImage(Part, Pivot);

    protected override void OnDestroyed()
    {
        _image?.Detach();
        _image = null;
    }

    protected override void OnCloned() => _image = null;
}
