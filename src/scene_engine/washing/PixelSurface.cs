using System;
using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Washing;

/// <summary>
/// The stroke and count both surfaces share. A segment becomes a thick line of columns (mostly horizontal) or rows
/// (mostly vertical) with a cap at its start; each pixel it reaches is treated once, counted as it changes, and only
/// the rectangle the stroke touched is marked for upload, so a stroke costs what it covers.
/// </summary>
public abstract class PixelSurface : BaseDustController
{
    /// <summary>Texture pixels per world unit of the surface's picture.</summary>
    public const double PixelsPerUnit = 100;

    internal const int ColumnSegments = 1, RowSegments = 2;

    internal SpriteRenderer? _spriteRenderer;

    internal Texture? _newTex;

    internal Texture? _beforeTutorialTex;

    public int pixelWidth;

    public int pixelHeight;

    public int unitsToPixels;

    internal Buffer _radiusBuffer = new(5);

    internal int _prevState;

    public int prevRadius;

    internal int _donePixelsCount;

    internal int _beforeTutorialPixelCount;

    internal int _targetPixelsCount;

    internal int _radius;

    internal bool _isTutorial;

    public float CompletePixelRation;

    private bool _completed;

    private int _minX, _minY, _maxX, _maxY;

    protected PixelSurface(float share) => CompletePixelRation = share;

    public int DonePixels => _donePixelsCount;

    public int TargetPixels => _targetPixelsCount;

    public bool IsTutorial => _isTutorial;

    public Texture? Picture => _newTex;

    protected override void OnFirstFrame()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _radius = Washer?.radius ?? 0;
        _radiusBuffer = new Buffer(5);
        var count = PrepareTexture(_spriteRenderer!.Sprite!);
        _targetPixelsCount = (int)(count * CompletePixelRation);
        Prepare();
    }

    /// <summary>
    /// The pictures the surface made are let go with it: the host keeps a copy of every texture drawn until the
    /// texture is disposed, so a surface's pictures would otherwise outlive its scene.
    /// </summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _newTex?.Dispose();
        _newTex = null;
        _beforeTutorialTex?.Dispose();
        _beforeTutorialTex = null;
    }

    /// <summary>Makes the writable picture, shows it, takes the first snapshot; gives how many pixels can change.</summary>
    protected abstract int PrepareTexture(Sprite shown);

    /// <summary>Changes the pixel at <paramref name="offset"/> in the picture's bytes when it can change; true when it did.</summary>
    protected abstract bool Treat(byte[] pixels, int offset);

    /// <summary>What a completed surface shows at once.</summary>
    protected abstract void ShowCompleted();

    /// <summary>Works out the pixel mapping again: after the surface's object changed scale.</summary>
    public void Prepare()
    {
        if (_spriteRenderer?.Sprite is not { } sprite)
        {
            return;
        }
        pixelWidth = (int)sprite.Region.Width;
        pixelHeight = (int)sprite.Region.Height;
        var worldWidth = _spriteRenderer.Bounds.Width;
        unitsToPixels = worldWidth <= 0 ? 0 : (int)(pixelWidth / worldWidth * Transform.LocalScale.X);
    }

    public void SetAlpha(float alpha)
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Color = _spriteRenderer.Color.WithAlpha(alpha);
        }
    }

    public void SetLayer(string name)
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.SortingLayer = name;
        }
    }

    public override void FixProgress()
    {
        _isTutorial = true;
        _beforeTutorialTex?.Dispose();
        _beforeTutorialTex = CopyOf(_newTex!);
        _beforeTutorialPixelCount = _donePixelsCount;
    }

    public override void Reset()
    {
        _isTutorial = false;
        _donePixelsCount = _beforeTutorialPixelCount;
        Show(CopyOf(_beforeTutorialTex!));
    }

    public override void SetState(Vec3 prevPosition, Vec3 position)
    {
        if (_newTex is null)
        {
            return;
        }
        var (x0, y0) = ToPixel(prevPosition);
        var (x1, y1) = ToPixel(position);
        BeginStroke();
        var dx = x1 - x0;
        var dy = y1 - y0;
        var length = Math.Sqrt((dx * dx) + (dy * dy));
        DrawCap(x0, y0, prevRadius, _radius);
        if (Math.Abs(dx) > Math.Abs(dy))
        {
            var h = SmoothedWidth(ColumnSegments, length, dx);
            if (_prevState == RowSegments)
            {
                DrawCap(x0, y0, prevRadius, h);
            }
            _prevState = ColumnSegments;
            prevRadius = h;
            Walk(x0, y0, x1, dy, h, columns: true);
        }
        else
        {
            if (y0 == y1)
            {
                MarkStroke();
                return;
            }
            var h = SmoothedWidth(RowSegments, length, dy);
            if (_prevState == ColumnSegments)
            {
                DrawCap(x0, y0, h, prevRadius);
            }
            _prevState = RowSegments;
            prevRadius = h;
            Walk(y0, x0, y1, dx, h, columns: false);
        }
        CheckCompletion();
        MarkStroke();
    }

    /// <summary>The pixel a world point falls on, halves rounded to even.</summary>
    internal (int X, int Y) ToPixel(Vec3 world)
    {
        var local = Transform.InverseTransformPoint(world.XY);
        return (Mathx.RoundToInt(local.X * unitsToPixels) + (pixelWidth / 2), Mathx.RoundToInt(local.Y * unitsToPixels) + (pixelHeight / 2));
    }

    /// <summary>The half-thickness across a segment's main axis that keeps the stroke <see cref="_radius"/> thick, averaged over recent segments of its kind.</summary>
    private int SmoothedWidth(int kind, double length, int along)
    {
        var w = (int)(length * _radius / Math.Abs(along));
        _radiusBuffer.Reset(kind);
        _radiusBuffer.AddValue(w);
        return (int)_radiusBuffer.GetAverage();
    }

    /// <summary>
    /// Steps the main axis from <paramref name="from"/> to <paramref name="to"/> (not treating the last line, the
    /// next stroke's cap), the cross axis following the slope; each step treats a line of half-length <paramref name="h"/>.
    /// </summary>
    private void Walk(int from, int cross, int to, int crossDelta, int h, bool columns)
    {
        if (from == to)
        {
            return;
        }
        var slope = Math.Abs((double)crossDelta / (to - from));
        var error = 0.0;
        var step = Math.Sign(to - from);
        var crossStep = Math.Sign(crossDelta);
        for (var main = from; main != to; main += step)
        {
            Line(main, cross, h, columns);
            error += slope;
            while (error >= 0.5)
            {
                Line(main, cross, h, columns);
                cross += crossStep;
                error -= 1;
            }
        }
    }

    private void Line(int main, int cross, int h, bool columns)
    {
        for (var k = -h; k <= h; k++)
        {
            if (columns)
            {
                TreatAt(main, cross + k);
            }
            else
            {
                TreatAt(cross + k, main);
            }
        }
    }

    /// <summary>Treats the pixels of the ellipse of half-axes <paramref name="a"/> and <paramref name="b"/> about the point; a half-axis of 0 drops its term.</summary>
    internal void DrawCap(int xPixel, int yPixel, int a, int b)
    {
        for (var i = -a; i <= a; i++)
        {
            for (var j = -b; j <= b; j++)
            {
                var d = (a == 0 ? 0 : (double)i * i / ((double)a * a)) + (b == 0 ? 0 : (double)j * j / ((double)b * b));
                if (d <= 1)
                {
                    TreatAt(xPixel + i, yPixel + j);
                }
            }
        }
    }

    private void TreatAt(int x, int y)
    {
        if (x < 0 || y < 0 || x >= pixelWidth || y >= pixelHeight || x >= _newTex!.Width || y >= _newTex.Height)
        {
            return;
        }
        var offset = (((_newTex.Height - 1 - y) * _newTex.Width) + x) * 4;
        if (!Treat(_newTex.Pixels, offset))
        {
            return;
        }
        _donePixelsCount++;
        _minX = Math.Min(_minX, x);
        _minY = Math.Min(_minY, y);
        _maxX = Math.Max(_maxX, x);
        _maxY = Math.Max(_maxY, y);
    }

    private void CheckCompletion()
    {
        if (_completed || _isTutorial || _donePixelsCount < _targetPixelsCount || Washer is null || Washer.IsFinished)
        {
            return;
        }
        _completed = true;
        FxManager.GetInstance().Emit(BaseStateController.StarsEffect, Washer.Transform.Position, BaseStateController.StarsCount);
        Washer.IsFinished = true;
        ShowCompleted();
    }

    private void BeginStroke()
    {
        _minX = _minY = int.MaxValue;
        _maxX = _maxY = int.MinValue;
    }

    /// <summary>Marks for upload only the pixels this stroke changed.</summary>
    private void MarkStroke()
    {
        if (_maxX >= _minX)
        {
            _newTex!.MarkChanged(new PixelArea(_minX, _minY, _maxX - _minX + 1, _maxY - _minY + 1));
        }
    }

    /// <summary>Makes <paramref name="texture"/> the picture the renderer shows, over the current sprite's rectangle.</summary>
    /// <remarks>The surface's pictures are its own: the one shown before is let go, as no one else draws it.</remarks>
    protected void Show(Texture texture)
    {
        if (_newTex is not null && !ReferenceEquals(_newTex, texture))
        {
            _newTex.Dispose();
        }
        _newTex = texture;
        var region = _spriteRenderer!.Sprite?.Region ?? new Rect(0, 0, texture.Width, texture.Height);
        _spriteRenderer.Sprite = new Sprite(texture, PixelsPerUnit, new Vec2(0.5, 0.5), region, texture.Name);
    }

    /// <summary>A readable copy of a texture's pixels.</summary>
    protected static Texture CopyOf(Texture source)
    {
        var copy = new Texture(source.Width, source.Height, source.Name, readable: true);
        System.Buffer.BlockCopy(source.Pixels, 0, copy.Pixels, 0, source.Pixels.Length);
        return copy;
    }

    /// <summary>How many pixels of <paramref name="texture"/> are not wholly transparent.</summary>
    protected static int Opaque(Texture texture)
    {
        var pixels = texture.Pixels;
        var count = 0;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] > 0)
            {
                count++;
            }
        }
        return count;
    }
}
