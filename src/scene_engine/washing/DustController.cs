/*
 * Builds a writable dirt picture and clears its pixels as strokes reach them. PixelSurface calls
 * PrepareTexture in its first frame, takes a share of the returned count as the goal, then calls
 * Treat for the pixels a stroke covers. With both sprites set, the picture is worked out from the
 * two; otherwise it is a copy of the sprite already shown.
 */
using Pello.Engine;

namespace Vyr.Washing;

/// <summary>
/// The dirt surface: a stroke wipes dirt pixels off (they turn transparent). The dirt is the picture shown, or a
/// dirt picture cut to the object's outline.
/// </summary>
public sealed class DustController : PixelSurface
{
    public const float DefaultShare = 0.75f;

    public bool blendColors = true;

    public Sprite? ShapeSprite;

    public Sprite? DirtSprite;

    public DustController()
        : base(DefaultShare)
    {
    }

    protected override int PrepareTexture(Sprite shown)
    {
        int count;
        if (DirtSprite is not null && ShapeSprite is not null)
        {
            var shape = ShapeSprite.Texture;
            var dirt = DirtSprite.Texture;
            var texture = new Texture(shape.Width, shape.Height, Name + " dirt", readable: true);
            count = 0;
            for (var y = 0; y < shape.Height; y++)
            {
                for (var x = 0; x < shape.Width; x++)
                {
                    var s = shape.GetPixel(x, y);
                    // Dirt smaller than the shape counts as clear past its edge, so GetPixel is
                    // not asked for a point outside it.
                    var d = x < dirt.Width && y < dirt.Height ? dirt.GetPixel(x, y) : Color.Clear;
                    var c = new Color(s.R * d.R, s.G * d.G, s.B * d.B, s.A * (blendColors ? s.A : d.A));
                    texture.SetPixel(x, y, c);
                    // The bottom row, y 0, is the last in the bytes: in a 4 by 3 texture, x 1, y 0
                    // has its alpha at ((2 * 4) + 1) * 4 + 3 = 39. Reading the stored byte counts
                    // just the pixels Treat can clear.
                    if (texture.Pixels[(((texture.Height - 1 - y) * texture.Width) + x) * 4 + 3] > 0)
                    {
                        count++;
                    }
                }
            }
            Show(texture);
            Prepare();
        }
        else
        {
            var texture = CopyOf(shown.Texture);
            count = Opaque(texture);
            Show(texture);
            Prepare();
        }
        _newTex!.MarkChanged();
        _beforeTutorialTex = CopyOf(_newTex);
        return count;
    }

    protected override bool Treat(byte[] pixels, int offset)
    {
        if (pixels[offset + 3] == 0)
        {
            return false;
        }
        pixels[offset] = pixels[offset + 1] = pixels[offset + 2] = pixels[offset + 3] = 0;
        return true;
    }

    /// <summary>The dirt left over vanishes at once.</summary>
    protected override void ShowCompleted() => SetAlpha(0);
}
