using System;

namespace Pello.Engine.Ui;

/// <summary>What happens when content is dragged past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>Content goes anywhere.</summary>
    Unrestricted,

    /// <summary>Content stretches past its edges while dragged and springs back after.</summary>
    Elastic,

    /// <summary>Content stops at its edges.</summary>
    Clamped,
}

/// <summary>Whether a scroll view's bar shows always or only while there is something to scroll.</summary>
public enum ScrollbarVisibility
{
    Permanent,

    /// <summary>Switched off while the content fits the view on the bar's axis.</summary>
    AutoHide,
}

/// <summary>
/// A view that the finger scrolls: its <see cref="Content"/> moves inside its <see cref="Viewport"/> (itself when
/// none is set; give the viewport a <see cref="Mask"/> to hide what lies outside). Released content glides on
/// with its speed, slowing by <see cref="DecelerationRate"/> each second, and elastic content springs back
/// within <see cref="Elasticity"/> seconds. The normalized position (0 left or bottom, 1 right or top) may go past
/// 0 and 1 while content is stretched. Subclasses override the drag hooks and call the base ones. It runs on
/// real time.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How far one notch of the mouse wheel moves the content, in its units.</summary>
    public const double WheelStep = 120;

    /// <summary>A glide slower than this, in units a second, stops.</summary>
    private const double StopSpeed = 1;

    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _previousViewBounds;
    private Rect _previousContentBounds;
    private Vec2 _previousPosition;
    private Vec2 _pointerStart;
    private Vec2 _contentStart;
    private Vec2 _velocity;
    private bool _dragging;
    private Scrollbar? _horizontalBar;
    private Scrollbar? _verticalBar;
    private Action<double>? _onHorizontalBar;
    private Action<double>? _onVerticalBar;

    /// <summary>What scrolls; a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window the content shows through; this object's rectangle when none is set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds elastic content takes, roughly, to spring back.</summary>
    public double Elasticity { get; set; } = 0.1;

    /// <summary>Released content keeps its speed and slows down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a glide keeps after one second.</summary>
    public double DecelerationRate { get; set; } = 0.135;

    /// <summary>Authored and code listeners of a change of position, with the normalized position.</summary>
    public UiEvent<Vec2> Changed { get; private set; } = new();

    /// <summary>The glide speed of the content, in the viewport's units a second.</summary>
    public Vec2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Whether a drag is moving the content now.</summary>
    public bool IsDragging => _dragging;

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalBar;
        set => BindBar(ref _horizontalBar, value, ref _onHorizontalBar, 0);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalBar;
        set => BindBar(ref _verticalBar, value, ref _onVerticalBar, 1);
    }

    public ScrollbarVisibility HorizontalScrollbarVisibility { get; set; }

    public ScrollbarVisibility VerticalScrollbarVisibility { get; set; }

    /// <summary>The position of the view over the content on both axes.</summary>
    public Vec2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public double HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public double VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    private RectTransform? View => Viewport ?? Transform as RectTransform;

    /// <summary>Stops the glide before a drag may begin.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData pointer) => _velocity = Vec2.Zero;

    public virtual void OnBeginDrag(PointerEventData pointer)
    {
        if (!IsActiveAndEnabled || View is not { } view || Content is null)
        {
            return;
        }
        UpdateBounds();
        _pointerStart = view.ScreenToLocal(pointer.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData pointer)
    {
        if (!_dragging || !IsActiveAndEnabled || View is not { } view || Content is null)
        {
            return;
        }
        UpdateBounds();
        var position = _contentStart + (view.ScreenToLocal(pointer.Position) - _pointerStart);
        var offset = Overshoot(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            position -= new Vec2(RubberBand(offset.X, _viewBounds.Width), RubberBand(offset.Y, _viewBounds.Height));
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData pointer) => _dragging = false;

    /// <summary>
    /// The mouse wheel moves the content as a short swipe would, <see cref="WheelStep"/> a notch: turned away from
    /// the user it shows what lies above, or, in a view that only scrolls across, what lies to the left. It stops
    /// at the content's edges.
    /// </summary>
    public virtual void OnScroll(PointerEventData pointer)
    {
        if (_dragging || !IsActiveAndEnabled || View is null || Content is null)
        {
            return;
        }
        UpdateBounds();
        var move = WheelMove(pointer.ScrollDelta) * WheelStep;
        _velocity = Vec2.Zero;
        SetContentPosition(Content.AnchoredPosition + move + Overshoot(move));
    }

    /// <summary>The content's move, in notches, for a turn of the wheel on this view's axes.</summary>
    protected Vec2 WheelMove(Vec2 notches)
    {
        var across = Horizontal ? -notches.X + (Vertical ? 0 : notches.Y) : 0;
        var up = Vertical ? -notches.Y : 0;
        return new Vec2(across, up);
    }

    /// <summary>Stops a glide or a spring at once.</summary>
    public void StopMovement() => _velocity = Vec2.Zero;

    protected override void OnEnabled()
    {
        _dragging = false;
        _velocity = Vec2.Zero;
    }

    protected override void OnDisabled() => _dragging = false;

    protected override void OnLateFrame()
    {
        if (Content is null || View is null)
        {
            return;
        }
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        var offset = Overshoot(Vec2.Zero);
        if (!_dragging && dt > 0 && (offset != Vec2.Zero || _velocity != Vec2.Zero))
        {
            Glide(offset, dt);
        }
        if (_dragging && Inertia && dt > 0)
        {
            var measured = (Content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vec2.Lerp(_velocity, measured, dt * 10);
        }
        if (_viewBounds != _previousViewBounds || _contentBounds != _previousContentBounds || Content.AnchoredPosition != _previousPosition)
        {
            UpdateBars();
            Changed.Invoke(NormalizedPosition);
            _previousViewBounds = _viewBounds;
            _previousContentBounds = _contentBounds;
            _previousPosition = Content.AnchoredPosition;
        }
    }

    /// <summary>One step of a released content: springing back past its edges, gliding on, or stopping.</summary>
    private void Glide(Vec2 offset, double dt)
    {
        var position = Content!.AnchoredPosition;
        var x = GlideAxis(position.X, offset.X, ref _velocity, 0, dt);
        var y = GlideAxis(position.Y, offset.Y, ref _velocity, 1, dt);
        position = new Vec2(x, y);
        if (Movement == ScrollMovement.Clamped)
        {
            position += Overshoot(position - Content.AnchoredPosition);
        }
        SetContentPosition(position);
    }

    private double GlideAxis(double position, double offset, ref Vec2 velocity, int axis, double dt)
    {
        var speed = axis == 0 ? velocity.X : velocity.Y;
        if (Movement == ScrollMovement.Elastic && offset != 0)
        {
            position = Mathx.SmoothDamp(position, position + offset, ref speed, Elasticity, double.PositiveInfinity, dt);
            if (Math.Abs(speed) < StopSpeed)
            {
                speed = 0;
            }
        }
        else if (Inertia)
        {
            speed *= Math.Pow(DecelerationRate, dt);
            if (Math.Abs(speed) < StopSpeed)
            {
                speed = 0;
            }
            position += speed * dt;
        }
        else
        {
            speed = 0;
        }
        velocity = axis == 0 ? new Vec2(speed, velocity.Y) : new Vec2(velocity.X, speed);
        return position;
    }

    private void SetContentPosition(Vec2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        var next = new Vec2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
        if (next != current)
        {
            content.AnchoredPosition = next;
            UpdateBounds();
        }
    }

    /// <summary>The view's and the content's rectangles in the view's units; content smaller than the view counts as filling it about its pivot.</summary>
    private void UpdateBounds()
    {
        var view = View!;
        var content = Content!;
        _viewBounds = view.Rect;
        Span<Vec2> corners = stackalloc Vec2[4];
        content.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        var first = toView.Apply(corners[0]);
        var bounds = Rect.FromMinMax(first, first);
        for (var i = 1; i < 4; i++)
        {
            bounds = bounds.Encapsulate(toView.Apply(corners[i]));
        }
        var grow = new Vec2(Math.Max(0, _viewBounds.Width - bounds.Width), Math.Max(0, _viewBounds.Height - bounds.Height));
        var pivot = content.Pivot;
        _contentBounds = new Rect(bounds.X - (grow.X * pivot.X), bounds.Y - (grow.Y * pivot.Y), bounds.Width + grow.X, bounds.Height + grow.Y);
    }

    /// <summary>How far content moved by <paramref name="delta"/> would have to move back to cover the view.</summary>
    private Vec2 Overshoot(Vec2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted)
        {
            return Vec2.Zero;
        }
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        double x = 0, y = 0;
        if (Horizontal)
        {
            x = min.X > _viewBounds.XMin ? _viewBounds.XMin - min.X : max.X < _viewBounds.XMax ? _viewBounds.XMax - max.X : 0;
        }
        if (Vertical)
        {
            y = max.Y < _viewBounds.YMax ? _viewBounds.YMax - max.Y : min.Y > _viewBounds.YMin ? _viewBounds.YMin - min.Y : 0;
        }
        return new Vec2(x, y);
    }

    /// <summary>The stretch shown for an overshoot: it grows ever slower, never past the view's size.</summary>
    private static double RubberBand(double overshoot, double viewSize) =>
        viewSize <= 0 ? 0 : (1 - (1 / ((Math.Abs(overshoot) * 0.55 / viewSize) + 1))) * viewSize * Math.Sign(overshoot);

    private double GetNormalized(int axis)
    {
        if (Content is null || View is null)
        {
            return 0;
        }
        UpdateBounds();
        var (viewMin, contentMin, viewSize, contentSize) = axis == 0
            ? (_viewBounds.XMin, _contentBounds.XMin, _viewBounds.Width, _contentBounds.Width)
            : (_viewBounds.YMin, _contentBounds.YMin, _viewBounds.Height, _contentBounds.Height);
        if (contentSize <= viewSize + 1e-9)
        {
            return viewMin > contentMin + 1e-9 ? 1 : 0;
        }
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(double value, int axis)
    {
        if (Content is null || View is null)
        {
            return;
        }
        UpdateBounds();
        var (viewMin, contentMin, hidden) = axis == 0
            ? (_viewBounds.XMin, _contentBounds.XMin, _contentBounds.Width - _viewBounds.Width)
            : (_viewBounds.YMin, _contentBounds.YMin, _contentBounds.Height - _viewBounds.Height);
        var shift = viewMin - (value * hidden) - contentMin;
        if (Math.Abs(shift) < 1e-9)
        {
            return;
        }
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? new Vec2(position.X + shift, position.Y) : new Vec2(position.X, position.Y + shift);
        _velocity = axis == 0 ? new Vec2(0, _velocity.Y) : new Vec2(_velocity.X, 0);
        UpdateBounds();
    }

    private void UpdateBars()
    {
        if (_horizontalBar is { } h)
        {
            h.Size = _contentBounds.Width > 0 ? Mathx.Clamp01(_viewBounds.Width / _contentBounds.Width) : 1;
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
            ShowBar(h, HorizontalScrollbarVisibility, _contentBounds.Width > _viewBounds.Width + 1e-6);
        }
        if (_verticalBar is { } v)
        {
            v.Size = _contentBounds.Height > 0 ? Mathx.Clamp01(_viewBounds.Height / _contentBounds.Height) : 1;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
            ShowBar(v, VerticalScrollbarVisibility, _contentBounds.Height > _viewBounds.Height + 1e-6);
        }
    }

    private static void ShowBar(Scrollbar bar, ScrollbarVisibility visibility, bool needed)
    {
        if (visibility == ScrollbarVisibility.AutoHide && bar.Object.ActiveSelf != needed)
        {
            bar.Object.SetActive(needed);
        }
    }

    private void BindBar(ref Scrollbar? field, Scrollbar? bar, ref Action<double>? listener, int axis)
    {
        if (field is not null && listener is not null)
        {
            field.Changed.RemoveListener(listener);
        }
        field = bar;
        if (bar is null)
        {
            listener = null;
            return;
        }
        listener = axis == 0 ? v => SetNormalized(v, 0) : v => SetNormalized(v, 1);
        bar.Changed.AddListener(listener);
    }
}
