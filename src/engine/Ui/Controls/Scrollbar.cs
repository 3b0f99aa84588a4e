namespace Pello.Engine.Ui;

/// <summary>Which way a scroll bar's value grows.</summary>
public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A bar with a handle whose position is <see cref="Value"/> (0 to 1) and whose length is <see cref="Size"/>
/// (the share of the content in view). Dragging the handle or pressing the bar moves the value.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private double _value;
    private double _size = 0.2;
    private double _grab;

    /// <summary>The handle, a child of the bar's sliding area; its anchors are set from the value and size.</summary>
    public RectTransform? Handle { get; set; }

    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.LeftToRight;

    /// <summary>Authored and code listeners of a change of value.</summary>
    public UiEvent<double> Changed { get; private set; } = new();

    public double Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a share of the bar.</summary>
    public double Size
    {
        get => _size;
        set
        {
            _size = Mathx.Clamp01(value);
            UpdateHandle();
        }
    }

    public void SetValueWithoutNotify(double value) => Set(value, notify: false);

    public virtual void OnInitializePotentialDrag(PointerEventData pointer) => pointer.UseDragThreshold = false;

    public virtual void OnBeginDrag(PointerEventData pointer)
    {
        // Keep the spot of the handle that was grabbed under the finger.
        _grab = 0;
        if (Handle is { } handle && handle.ContainsScreenPoint(pointer.PressPosition))
        {
            _grab = Along(handle.ScreenToLocal(pointer.PressPosition) - handle.Rect.Center, flip: false);
        }
    }

    public virtual void OnDrag(PointerEventData pointer)
    {
        if (IsInteractable)
        {
            MoveTo(pointer.Position);
        }
    }

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable && Handle is { } handle && !handle.ContainsScreenPoint(pointer.Position))
        {
            _grab = 0;
            MoveTo(pointer.Position);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateHandle();
    }

    private bool Vertical => Direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;

    private bool Reversed => Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    private double Along(Vec2 v, bool flip) => (Vertical ? v.Y : v.X) * (flip && Reversed ? -1 : 1);

    private void MoveTo(Vec2 screen)
    {
        if (Handle?.Object.Parent?.Transform is not RectTransform area)
        {
            return;
        }
        var local = area.ScreenToLocal(screen);
        var r = area.Rect;
        var length = Vertical ? r.Height : r.Width;
        var free = length * (1 - _size);
        if (free <= 0)
        {
            return;
        }
        var start = Vertical ? r.Y : r.X;
        var handleStart = (Vertical ? local.Y : local.X) - _grab - start - (length * _size / 2);
        var share = Mathx.Clamp01(handleStart / free);
        Set(Reversed ? 1 - share : share, notify: true);
    }

    private void Set(double value, bool notify)
    {
        value = Mathx.Clamp01(value);
        if (value == _value)
        {
            return;
        }
        _value = value;
        UpdateHandle();
        if (notify)
        {
            Changed.Invoke(value);
        }
    }

    private void UpdateHandle()
    {
        if (Handle is not { } handle)
        {
            return;
        }
        var start = (Reversed ? 1 - _value : _value) * (1 - _size);
        var end = start + _size;
        if (Vertical)
        {
            handle.AnchorMin = new Vec2(0, start);
            handle.AnchorMax = new Vec2(1, end);
        }
        else
        {
            handle.AnchorMin = new Vec2(start, 0);
            handle.AnchorMax = new Vec2(end, 1);
        }
    }
}
