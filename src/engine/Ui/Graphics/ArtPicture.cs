using System;

namespace Pello.Engine.Ui;

/// <summary>
/// An image whose picture is an art part, rasterised for the real pixels it covers, and again whenever that size
/// moves a step (the window was resized, the rectangle grew). The part's box is stretched over the rectangle;
/// everything else is the image's: keeping proportions, fills, nine slices. Until a raster lands it shows the one
/// it had, or nothing. Without a part it is a plain image. Its rasters belong to its object's scene.
/// </summary>
public sealed class ArtPicture : Image
{
    private ArtPart? _art;
    private ArtImage? _image;
    private ArtTexture? _spriteOf;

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

    /// <summary>Whether a raster is shown now.</summary>
    public bool IsReady => _spriteOf is not null;

    /// <summary>Sizes the rectangle to the part's box, one file unit to a unit.</summary>
    public void SetBoxSize()
    {
        if (_art?.Box is { } box && RectTransform is { } rect)
        {
            rect.SetSize(box.Size);
        }
    }

    protected override void Paint(UiPainter painter)
    {
        if (_art is null)
        {
            base.Paint(painter);
            return;
        }
        if (_art.Box is not { Width: > 0, Height: > 0 } box || RectTransform is not { } rect)
        {
            return;
        }
        _image ??= new ArtImage(_art, Vec2.Zero);
        var size = rect.Rect.Size;
        var scale = painter.PixelsPerUnit * Math.Max(Math.Abs(size.X) / box.Width, Math.Abs(size.Y) / box.Height);
        if (scale <= 0)
        {
            return;
        }
        _image.Update(scale, Object);
        if (_image.Shown is { IsReady: true } shown && shown != _spriteOf)
        {
            Sprite = BoxOf(shown, box);
            _spriteOf = shown;
        }
        if (_spriteOf is not null)
        {
            base.Paint(painter);
        }
    }

    /// <summary>
    /// Frees the rasters now where no other picture shows them, rather than when the scene unloads: for a picture
    /// hidden for long stretches, whose pixels would sit unused, and which must be whole the moment it shows again,
    /// such as a screen's cover. When its object is shown again it draws the same size at once, on the frame's
    /// thread, rather than showing nothing until the art worker gets to it.
    /// </summary>
    public void FreeRasters()
    {
        _image?.Free();
        _spriteOf = null;
        Sprite = null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _image?.Restore(Object);
    }

    protected override void OnDestroyed()
    {
        Reset();
        base.OnDestroyed();
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _image = null;
        _spriteOf = null;
        Sprite = null;
    }

    /// <summary>The part of a raster that shows the box: the raster covers whole pixels around it.</summary>
    private static Sprite BoxOf(ArtTexture raster, Rect box)
    {
        var texture = raster.Texture!;
        var bounds = raster.Bounds;
        var k = texture.Width / bounds.Width;
        var x = Math.Clamp((box.X - bounds.X) * k, 0, texture.Width);
        var y = Math.Clamp((bounds.YMax - box.YMax) * k, 0, texture.Height);
        var region = new Rect(x, y, Math.Min(box.Width * k, texture.Width - x), Math.Min(box.Height * k, texture.Height - y));
        return new Sprite(texture, 100, region: region, name: raster.Part.ToString());
    }

    private void Reset()
    {
        _image?.Detach();
        _image = null;
        _spriteOf = null;
        Sprite = null;
    }
}
