/*
 * Paints a hidden soap picture into view by copying pixels from a full copy it keeps, while
 * PixelSurface turns strokes into pixel offsets, counts the pixels that change and decides when
 * the surface is done.
 */
using Pello.Engine;

namespace Vyr.Washing;

/// <summary>The soap surface: invisible at first, a stroke paints the soap picture in, pixel by pixel.</summary>
public sealed class DishSoapController : PixelSurface
{
    public const float DefaultShare = 0.9f;

    internal Texture? _shapeTexture2D;

    public DishSoapController()
        : base(DefaultShare)
    {
    }

    protected override int PrepareTexture(Sprite shown)
    {
        _shapeTexture2D = CopyOf(shown.Texture);
        Show(CopyOf(_shapeTexture2D));
        // Counted on the full picture, since the shown one is about to be cleared and would give
        // 0.
        var count = Opaque(_shapeTexture2D);
        Prepare();
        _beforeTutorialTex = CopyOf(_newTex!);
        _newTex!.Fill(Color.Clear);
        _newTex.MarkChanged();
        return count;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _shapeTexture2D?.Dispose();
        _shapeTexture2D = null;
    }

    protected override bool Treat(byte[] pixels, int offset)
    {
        var soap = _shapeTexture2D!.Pixels;
        // Skips pixels already painted and those with no soap to paint. A copied pixel has alpha
        // above 0, so a second pass does not count it again.
        if (pixels[offset + 3] > 0 || soap[offset + 3] == 0)
        {
            return false;
        }
        System.Buffer.BlockCopy(soap, offset, pixels, offset, 4);
        return true;
    }

    /// <summary>The soap shows whole.</summary>
    protected override void ShowCompleted()
    {
        System.Buffer.BlockCopy(_shapeTexture2D!.Pixels, 0, _newTex!.Pixels, 0, _newTex.Pixels.Length);
        _newTex.MarkChanged();
    }
}
