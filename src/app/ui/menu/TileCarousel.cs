using System;
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// A horizontal carousel of large tiles: a scroll view whose content lays the tiles in a row, padded so that the
/// first and the last can stand in the middle. At every physics step each tile's visual (its first child) grows
/// as the tile nears world x 0, the middle of the view, and shrinks and sinks further away; after a drag it glides
/// to the nearest tile once it has settled, so one tile always comes to rest in the middle. The snap points are
/// normalized positions, one a tile shown. Layout asked for before the carousel has started waits for its start.
/// </summary>
public abstract class TileCarousel : ScrollRect
{
    /// <summary>Step of the normalized position per physics step while gliding to a tile.</summary>
    public const float AimSpeed = 0.001f;

    /// <summary>A glide ends this close to its snap point.</summary>
    public const double AimReach = 0.001;

    /// <summary>Below this scale a tile stays at its smallest, this far below its place.</summary>
    public const double MinScale = 0.8;
    public const double SinkPerShrink = -250;
    public const double LowestOffset = -50;

    protected float _aimSpeed = AimSpeed;
    protected float _sensetive = 0.0005f;
    protected float _space;
    protected float _screenWidth;
    protected float _contentLenght;
    protected int _padding;
    protected int _gameCount;
    // An array rather than a list of floats: the list's methods for floats are not compiled ahead with the app, so the
    // first snap after a drag would wait for the compiler.
    protected float[] _gamesPrt = [];
    protected bool _isInitialize;
    protected bool needAim;
    protected float lastPosition;

    private Action? _onInitialize;
    private HorizontalLayout? _layout;

    /// <summary>The tile width in the canvas's reference units.</summary>
    public abstract float ItemSize { get; }

    /// <summary>The reference height of the canvas the carousel is drawn on.</summary>
    public abstract int ReferenceScreenWidth { get; }

    /// <summary>The snap points, one a tile counted.</summary>
    public IReadOnlyList<float> SnapPoints => _gamesPrt;

    public int TileCount => _gameCount;

    /// <summary>The snap point of tile <paramref name="index"/>: (spacing + width) × index over the hidden length of the content.</summary>
    public float ConvertToPtr(int index) => (_space + ItemSize) * index / (_contentLenght - _screenWidth);

    /// <summary>Lays the carousel out now, or at the end of its start when it has not started yet.</summary>
    public void RequestLayout()
    {
        if (_isInitialize)
        {
            Calculate();
        }
        else
        {
            _onInitialize = Calculate;
        }
    }

    public override void OnBeginDrag(PointerEventData pointer)
    {
        base.OnBeginDrag(pointer);
        StopAllRoutines();
    }

    public override void OnEndDrag(PointerEventData pointer)
    {
        base.OnEndDrag(pointer);
        needAim = true;
    }

    /// <summary>The mouse wheel brings the next tile, or the one before, to rest in the middle, a tile a notch, as a swipe would.</summary>
    public override void OnScroll(PointerEventData pointer)
    {
        var move = WheelMove(pointer.ScrollDelta).X;
        if (move == 0 || _gameCount == 0 || IsDragging)
        {
            return;
        }
        StopAllRoutines();
        StopMovement();
        needAim = false;
        var tiles = Math.Max(1, (int)Math.Round(Math.Abs(move)));
        var target = Math.Clamp(Nearest((float)HorizontalNormalizedPosition) - (Math.Sign(move) * tiles), 0, _gameCount - 1);
        StartRoutine(Aim(_gamesPrt[target]));
    }

    /// <summary>The glide to <paramref name="targetPos"/>: a fixed step a physics step until it is within reach.</summary>
    public IEnumerator Aim(float targetPos)
    {
        while (Math.Abs(targetPos - HorizontalNormalizedPosition) > AimReach)
        {
            yield return Wait.PhysicsStep;
            var pos = HorizontalNormalizedPosition;
            HorizontalNormalizedPosition = targetPos - pos > 0 ? pos + _aimSpeed : pos - _aimSpeed;
        }
    }

    /// <summary>How many tiles the snap points are made for.</summary>
    protected abstract int CountTiles();

    /// <summary>A tile's scale at world x <paramref name="x"/>.</summary>
    protected abstract double ScaleAt(double x);

    /// <summary>Where the carousel opens, once the snap points are known; it stays where it is by default.</summary>
    protected virtual void PlaceAtStart(int count)
    {
    }

    /// <summary>Told each tile's visual at each physics step, before its scale is set from its place.</summary>
    protected virtual void BeforeScale(int index, SceneObject visual)
    {
    }

    protected override void OnFirstFrame()
    {
        _layout = Content?.Object.GetComponent<HorizontalLayout>();
        _space = (float)(_layout?.Spacing ?? 0);
        _screenWidth = (float)(Screen.Width / (Screen.Height / ReferenceScreenWidth));
        _padding = (int)((_screenWidth - ItemSize) * 0.5f);
        if (_layout is not null)
        {
            _layout.Padding = _layout.Padding with { Left = _padding, Right = _padding };
        }
        var queued = _onInitialize;
        _onInitialize = null;
        queued?.Invoke();
        _isInitialize = true;
    }

    protected override void OnPhysicsStep()
    {
        if (Content is null)
        {
            return;
        }
        var tiles = Content.Object.Children;
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (tile.Children.Count == 0)
            {
                continue;
            }
            var visual = tile.Children[0];
            BeforeScale(i, visual);
            Place(visual, ScaleAt(tile.Transform.Position.X));
        }
        var pos = (float)HorizontalNormalizedPosition;
        if (needAim && Math.Abs(pos - lastPosition) < SettleThreshold)
        {
            needAim = false;
            SnapFrom(pos);
        }
        lastPosition = pos;
    }

    /// <summary>How still the position must be, per physics step, before a drag's snap.</summary>
    protected virtual float SettleThreshold => _sensetive;

    /// <summary>Counts the tiles, sizes the content, places the start and makes the snap points afresh.</summary>
    protected virtual void Calculate()
    {
        var n = CountTiles();
        _gameCount = n;
        _contentLenght = (_space * (n - 1)) + ((n * ItemSize) + (2 * _padding));
        if (Content is { } content)
        {
            content.SizeDelta = new Vec2(Math.Max(_contentLenght, 0), content.SizeDelta.Y);
            UiLayout.Rebuild(content.Object);
        }
        if (n <= 0)
        {
            _gamesPrt = [];
            return;
        }
        PlaceAtStart(n);
        if (_gamesPrt.Length != n)
        {
            _gamesPrt = new float[n];
        }
        for (var i = 0; i < n; i++)
        {
            _gamesPrt[i] = ConvertToPtr(i);
        }
    }

    /// <summary>Starts the glide to the nearer of the two snap points around <paramref name="pos"/>; a tie goes right.</summary>
    private void SnapFrom(float pos)
    {
        for (var a = _gameCount - 1; a >= 1; a--)
        {
            if (pos > _gamesPrt[a - 1])
            {
                StartRoutine(Aim(pos - _gamesPrt[a - 1] < _gamesPrt[a] - pos ? _gamesPrt[a - 1] : _gamesPrt[a]));
                return;
            }
        }
    }

    /// <summary>The tile whose snap point lies nearest <paramref name="pos"/>.</summary>
    private int Nearest(float pos)
    {
        var nearest = 0;
        for (var i = 1; i < _gameCount; i++)
        {
            if (Math.Abs(_gamesPrt[i] - pos) < Math.Abs(_gamesPrt[nearest] - pos))
            {
                nearest = i;
            }
        }
        return nearest;
    }

    private static void Place(SceneObject visual, double scale)
    {
        var transform = visual.Transform;
        if (scale > MinScale)
        {
            transform.LocalScale = new Vec3(scale, scale, 1);
            transform.LocalPosition = new Vec3(0, (1 - scale) * SinkPerShrink, 0);
        }
        else
        {
            transform.LocalScale = new Vec3(MinScale, MinScale, 1);
            transform.LocalPosition = new Vec3(0, LowestOffset, 0);
        }
    }
}
