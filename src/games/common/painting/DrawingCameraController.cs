using System.Collections;
using Pello.Engine;

namespace Minigames.Common;

/// <summary>
/// Paints the child's cutting strokes of one form into that form's paint surface. It sits on the form (its view
/// is the form's sprite), turns each stroke point into coordinates normalized to the sprite's bounds ((0, 0) the
/// lower left, (1, 1) the upper right) and, at the end of every frame, stamps its brushes along the stroke recorded
/// last, every <see cref="_repeatDelta"/> of the sprite's size; the rest of the way waits for the next stroke. The
/// surface keeps every stamp until it is cleared: on the first frame, and when asked. With the line brush
/// (<see cref="BrushMode.Line"/>) it paints the stroke as a band of the first brush's width between two turned
/// stamps instead.
/// </summary>
public partial class DrawingCameraController : Component
{
    /// <summary>The sprite's size in pixels is measured at this many pixels a world unit.</summary>
    public const double ReferencePixelsPerUnit = 100;

    /// <summary>Brush pictures, stamped in turn; the size of a stamp is the first one's.</summary>
    public Texture[] _brushMaterial = [];

    public int _brushIndex;

    public double _repeatDelta = 0.015;

    public Color _color = Color.White;

    /// <summary>How a stroke is painted: stamps along it, or a band.</summary>
    public BrushMode _brushMode = BrushMode.Repeat;

    public bool _needClear;

    private bool _firstFrame = true;
    private bool _isFirstPoint;
    private bool _needRedraw;
    private Vec2 _firstPoint;
    private Vec2 _secondPoint;
    private Vec2 _previousPosition;
    private Vec2 _lastRepeatPosition;
    private double _orthographicSize;
    private SpriteRenderer? _targetRenderer;
    private Texture? _target;

    /// <summary>Half the height of the view, the sprite's bounds.</summary>
    public double OrthographicSize => _orthographicSize;

    /// <summary>The surface painted into, until <see cref="Release"/>.</summary>
    public Texture? Target => _target;

    /// <summary>Places the view on the form at <paramref name="targetPosition"/> and binds it to <paramref name="renderTexture"/>.</summary>
    public void Init(Vec3 targetPosition, SpriteRenderer renderer, Texture renderTexture)
    {
        _orthographicSize = renderer.Bounds.Height / 2;
        _target = renderTexture;
        Transform.Position = targetPosition;
        _targetRenderer = renderer;
        ResolveTextureAtlasing(renderer);
        _firstFrame = true;
        StopAllRoutines();
        StartRoutine(AfterEveryFrame());
    }

    /// <summary>Records the stroke to <paramref name="currentPos"/> (world), from the last point or, for a new touch, from itself.</summary>
    public void DrawLine(Vec2 currentPos, bool isFirstPoint)
    {
        _needRedraw = true;
        _isFirstPoint = isFirstPoint;
        _firstPoint = Normalize(isFirstPoint ? currentPos : _previousPosition);
        _secondPoint = Normalize(currentPos);
        _previousPosition = currentPos;
    }

    public void SetColor(Color color) => _color = color;

    /// <summary>Asks for the surface to be cleared at the end of the frame.</summary>
    public void Clear() => _needClear = true;

    /// <summary>Unbinds the surface; nothing is painted any more.</summary>
    public void Release()
    {
        _target = null;
        StopAllRoutines();
    }

    /// <summary>Sets the drawing material beside <paramref name="targetRenederer"/> to map its sprite's rectangle of the texture onto the whole texture.</summary>
    public static void ResolveTextureAtlasing(SpriteRenderer targetRenederer)
    {
        if (targetRenederer.Sprite is not { } sprite || targetRenederer.GetComponent<DrawingMaterial>() is not { } material)
        {
            return;
        }
        var r = sprite.Region;
        var t = sprite.Texture;
        material.DeltaX = r.X / t.Width;
        material.DeltaY = r.Y / t.Height;
        material.ScaleX = t.Width / r.Width;
        material.ScaleY = t.Height / r.Height;
        if (material.BottomTex is { } bottom)
        {
            material.ScaleBottomTex = !ReferenceEquals(bottom, t);
        }
    }

    /// <summary>Where <paramref name="world"/> lies in the sprite's bounds seen from the view, 0 to 1 across each.</summary>
    public Vec2 Normalize(Vec2 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var s = _targetRenderer?.Bounds.Size ?? Vec2.One;
        return new Vec2((local.X + (s.X / 2)) / s.X, (local.Y + (s.Y / 2)) / s.Y);
    }

    /// <summary>Paints what waits at the end of each frame, the first one only clearing.</summary>
    private IEnumerator AfterEveryFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            AfterRender();
        }
    }

    private void AfterRender()
    {
        if (_target is null)
        {
            return;
        }
        if (_firstFrame)
        {
            _needClear = true;
            _firstFrame = false;
        }
        else if (_needRedraw && _targetRenderer?.Sprite is { } sprite && _brushMaterial.Length > 0)
        {
            var image = sprite.Region.Size * (ReferencePixelsPerUnit / sprite.PixelsPerUnit);
            _target.MarkChanged(_brushMode == BrushMode.Line ? LineBrush(image) : RepeatBrush(image));
            _needRedraw = false;
        }
        if (_needClear)
        {
            _target.Fill(Color.Clear);
            _needClear = false;
        }
    }

    /// <summary>
    /// One stamp at a new touch; else stamps every <see cref="_repeatDelta"/> from the last one towards the stroke's
    /// end. Gives the pixels the stamps covered.
    /// </summary>
    private PixelArea RepeatBrush(Vec2 image)
    {
        if (_isFirstPoint)
        {
            _lastRepeatPosition = _firstPoint;
            return Stamp(_firstPoint, image);
        }
        var d = _secondPoint - _lastRepeatPosition;
        var length = d.Length;
        if (length < _repeatDelta)
        {
            return PixelArea.Empty;
        }
        var step = d / length * _repeatDelta;
        var n = (int)System.Math.Floor(length / _repeatDelta);
        var covered = PixelArea.Empty;
        for (var k = 1; k <= n; k++)
        {
            covered = covered.Union(Stamp(_lastRepeatPosition + (step * k), image));
        }
        _lastRepeatPosition += step * n;
        return covered;
    }

    /// <summary>A stamp of the next brush centred on <paramref name="at"/>, sized by the first brush against the image.</summary>
    private PixelArea Stamp(Vec2 at, Vec2 image)
    {
        var first = _brushMaterial[0];
        var size = new Vec2(first.Width / image.X, first.Height / image.Y);
        return PaintCapWithRotation(new Rect(0, 0, 1, 1), new Rect(at.X - (size.X / 2), at.Y - (size.Y / 2), size.X, size.Y));
    }

    /// <summary>
    /// Paints the part <paramref name="textureRect"/> of the current brush (0 to 1 across and up it) over
    /// <paramref name="startPositionRect"/> of the surface (0 to 1 across and up it) in the stroke's colour, unturned,
    /// and moves on to the next brush; gives the pixels it may have changed.
    /// </summary>
    public PixelArea PaintCapWithRotation(Rect textureRect, Rect startPositionRect)
    {
        var target = _target!;
        var area = new Rect(startPositionRect.X * target.Width, startPositionRect.Y * target.Height, startPositionRect.Width * target.Width, startPositionRect.Height * target.Height);
        var covered = target.Stamp(_brushMaterial[_brushIndex], textureRect, area, _color);
        _brushIndex = (_brushIndex + 1) % _brushMaterial.Length;
        return covered;
    }

    /// <summary>The last stamp's place, normalized.</summary>
    internal Vec2 LastStamp => _lastRepeatPosition;
}
