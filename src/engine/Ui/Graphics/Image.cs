using System;

namespace Pello.Engine.Ui;

/// <summary>
/// A sprite (or, without one, a plain colour) stretched over its rectangle, optionally kept in proportion, and
/// optionally filled in part: horizontally or vertically from a side, or radially from a direction. A radial
/// fill is cut into a picture of its own, made again only when the amount, the origin or the sprite changes.
/// </summary>
public class Image : Graphic
{
    private const double FillQuantum = 1.0 / 2048;
    private double _fillAmount = 1;
    private RadialFill? _radial;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set, as a button's pressed look does.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>
    /// Edges of the sprite, in its pixels, that keep their size while the middle stretches (nine-slice), so a
    /// rounded box keeps its corners at any size. Zero on every side stretches the whole picture.
    /// </summary>
    public Padding Border { get; set; }

    /// <summary>Units one border pixel covers.</summary>
    public double BorderScale { get; set; } = 1;

    /// <summary>Keeps the sprite's proportions inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>The share shown, from 0 to 1.</summary>
    public double FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathx.Clamp01(value);
    }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>A radial fill sweeps clockwise (else counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The sprite shown now.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>Sizes the rectangle to the sprite's pixels at 100 pixels a unit.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } s && RectTransform is { } r)
        {
            r.SetSize(new Vec2(s.Region.Width * 100 / s.PixelsPerUnit, s.Region.Height * 100 / s.PixelsPerUnit));
        }
    }

    protected override void Paint(UiPainter painter)
    {
        if (RectTransform is not { } rect)
        {
            return;
        }
        var sprite = ActiveSprite;
        var area = PreserveAspect && sprite is not null ? Fit(rect.Rect, sprite.Region.Size) : rect.Rect;
        var texture = sprite?.Texture ?? UiTextures.White;
        var uv = sprite?.Uv ?? (0f, 0f, 1f, 1f);
        switch (Fill)
        {
            case ImageFill.Horizontal or ImageFill.Vertical:
                PaintLinear(painter, texture, uv, area);
                break;
            case ImageFill.Radial:
                PaintRadial(painter, sprite, area);
                break;
            default:
                if (sprite is not null && Border != default)
                {
                    PaintSliced(painter, sprite, area);
                }
                else
                {
                    painter.AddQuad(texture, uv, area, painter.Color);
                }
                break;
        }
    }

    protected override void OnDestroyed()
    {
        _radial?.Dispose();
        _radial = null;
    }

    protected override void OnCloned() => _radial = null;

    private void PaintLinear(UiPainter painter, Texture texture, (float U0, float V0, float U1, float V1) uv, Rect area)
    {
        if (_fillAmount <= 0)
        {
            return;
        }
        var k = _fillAmount;
        var (u0, v0, u1, v1) = uv;
        if (Fill == ImageFill.Horizontal)
        {
            var w = area.Width * k;
            var du = (float)((u1 - u0) * k);
            (area, uv) = FillOrigin == FillOrigin.Right
                ? (new Rect(area.XMax - w, area.Y, w, area.Height), (u1 - du, v0, u1, v1))
                : (new Rect(area.X, area.Y, w, area.Height), (u0, v0, u0 + du, v1));
        }
        else
        {
            // v runs downwards: the bottom of the picture is v1.
            var h = area.Height * k;
            var dv = (float)((v1 - v0) * k);
            (area, uv) = FillOrigin == FillOrigin.Top
                ? (new Rect(area.X, area.YMax - h, area.Width, h), (u0, v0, u1, v0 + dv))
                : (new Rect(area.X, area.Y, area.Width, h), (u0, v1 - dv, u1, v1));
        }
        painter.AddQuad(texture, uv, area, painter.Color);
    }

    private void PaintRadial(UiPainter painter, Sprite? sprite, Rect area)
    {
        if (_fillAmount <= 0)
        {
            return;
        }
        if (_fillAmount >= 1)
        {
            painter.AddQuad(sprite?.Texture ?? UiTextures.White, sprite?.Uv ?? (0f, 0f, 1f, 1f), area, painter.Color);
            return;
        }
        _radial ??= new RadialFill();
        var amount = Math.Round(_fillAmount / FillQuantum) * FillQuantum;
        var texture = _radial.Cut(sprite, amount, FillOrigin, FillClockwise);
        painter.AddQuad(texture, (0f, 0f, 1f, 1f), area, painter.Color);
    }

    /// <summary>Nine quads: corners at their own size, edges stretched along, the middle stretched both ways.</summary>
    private void PaintSliced(UiPainter painter, Sprite sprite, Rect area)
    {
        var border = Border;
        var (u0, v0, u1, v1) = sprite.Uv;
        var texture = sprite.Texture;
        // Borders wider than the area shrink together so the corners meet.
        var kx = Math.Min(1, area.Width / Math.Max(1e-9, (border.Left + border.Right) * BorderScale));
        var ky = Math.Min(1, area.Height / Math.Max(1e-9, (border.Top + border.Bottom) * BorderScale));
        Span<double> xs = [area.XMin, area.XMin + (border.Left * BorderScale * kx), area.XMax - (border.Right * BorderScale * kx), area.XMax];
        Span<double> ys = [area.YMin, area.YMin + (border.Bottom * BorderScale * ky), area.YMax - (border.Top * BorderScale * ky), area.YMax];
        Span<float> us = [u0, u0 + (float)(border.Left / texture.Width), u1 - (float)(border.Right / texture.Width), u1];
        // v runs downwards: the bottom edge of the picture is v1.
        Span<float> vs = [v1, v1 - (float)(border.Bottom / texture.Height), v0 + (float)(border.Top / texture.Height), v0];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Rect.FromMinMax(new Vec2(xs[column], ys[row]), new Vec2(xs[column + 1], ys[row + 1]));
                if (cell.Width > 1e-9 && cell.Height > 1e-9)
                {
                    painter.AddQuad(texture, (us[column], vs[row + 1], us[column + 1], vs[row]), cell, painter.Color);
                }
            }
        }
    }

    private static Rect Fit(Rect area, Vec2 picture)
    {
        if (picture.X <= 0 || picture.Y <= 0 || area.Width <= 0 || area.Height <= 0)
        {
            return area;
        }
        var k = Math.Min(area.Width / picture.X, area.Height / picture.Y);
        return Rect.FromCenter(area.Center, picture * k);
    }
}
