using System;
using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// Sends the finger to the interface, once a frame at the input step. It finds the topmost graphic under the
/// finger across the canvases (highest drawn first) and sends typed events to the nearest object up the tree that
/// handles them: enter and exit; down; up; click on lifting over the pressed object; begin-drag once the finger has
/// moved past <see cref="DragThreshold"/>, drag, then on lifting the drop (to what lies under the finger) before
/// the end of the drag. A drag of another object than the pressed one cancels the click; dragging the pressed
/// object itself does not. It only reads <see cref="Input"/>, so the world and everyone else see the same press;
/// <see cref="IsPointerOverInterface"/> tells them whether a graphic was hit. Made with the first canvas, it can be
/// switched off.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Screen units the finger must move from its press before a drag begins.</summary>
    public const double DefaultDragThreshold = 10;

    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> MayDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IDropHandler, PointerEventData> Drop = static (h, e) => h.OnDrop(e);
    private static readonly Action<ISelectHandler, PointerEventData> Select = static (h, _) => h.OnSelect();
    private static readonly Action<IDeselectHandler, PointerEventData> Deselect = static (h, _) => h.OnDeselect();
    private static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    private readonly UiSystem _system;
    private readonly PointerEventData _pointer = new();
    private readonly PointerEventData _wheel = new();
    private readonly List<Canvas> _order = [];
    private List<SceneObject> _hovered = [];
    private List<SceneObject> _hovering = [];
    private bool _enabled = true;

    internal EventSystem(UiSystem system) => _system = system;

    /// <summary>The event system of the current runtime, made when first asked for.</summary>
    public static EventSystem Current => UiSystem.Of().Events;

    /// <summary>Switched off, the interface receives no pointer events; a press in progress is dropped silently.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value)
            {
                _pointer.Reset();
                _hovered.Clear();
                PointerOver = null;
            }
        }
    }

    public double DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The selected object (a field being edited, the last pressed control), or none.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>The object of the graphic under the finger this frame; none when there is no finger or no graphic.</summary>
    public SceneObject? PointerOver { get; private set; }

    /// <summary>An interface graphic is under the finger this frame, so what lies behind it should leave the press alone.</summary>
    public bool IsPointerOverInterface => PointerOver is not null;

    /// <summary>The press in progress went down on an interface graphic.</summary>
    public bool PressBeganOverInterface { get; private set; }

    /// <summary>The finger as handlers saw it last.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>The object of the topmost graphic at a screen point, across the canvases that take input.</summary>
    public SceneObject? Raycast(Vec2 screen)
    {
        _system.TopmostFirst(_order);
        for (var i = 0; i < _order.Count; i++)
        {
            var canvas = _order[i];
            if (canvas.TakesInput && CanvasRaycaster.Hit(canvas, screen) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>Makes <paramref name="target"/> the selected object, telling the old one and the new one.</summary>
    public void SetSelected(SceneObject? target)
    {
        if (target == Selected)
        {
            return;
        }
        var old = Selected;
        Selected = target;
        if (old.IsAlive())
        {
            Send(old!, Deselect);
        }
        if (target.IsAlive())
        {
            Send(target!, Select);
        }
    }

    /// <summary>Calls every switched-on <typeparamref name="T"/> of <paramref name="target"/>; gives whether there was one.</summary>
    public bool Send<T>(SceneObject target, Action<T, PointerEventData> call) where T : class
    {
        var any = false;
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                any = true;
                // The call goes to the guard as it is: a lambda over a tuple would be a generic class of its own
                // for each handler type, made and initialised the first time each kind of event is sent.
                Runtime.Guard(handler, _pointer, call);
            }
        }
        return any;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with a switched-on <typeparamref name="T"/>.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? start) where T : class
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }
        return null;
    }

    internal void Process()
    {
        ProcessWheel();
        var phase = Input.Phase;
        if (!_enabled || phase == PointerPhase.None)
        {
            PointerOver = null;
            return;
        }
        var position = Input.PointerPosition;
        var hit = Raycast(position);
        PointerOver = hit;
        _pointer.Position = position;
        _pointer.Delta = phase == PointerPhase.Began ? Vec2.Zero : position - Input.PreviousPointerPosition;
        _pointer.Hovered = hit;
        if (phase == PointerPhase.Began)
        {
            Press(hit);
        }
        UpdateHover(hit);
        MoveDrag();
        if (phase is PointerPhase.Ended or PointerPhase.Canceled)
        {
            Release(hit);
            UpdateHover(null);
            PressBeganOverInterface = false;
        }
    }

    /// <summary>Each turn of the wheel goes to the nearest scroll handler above the graphic under the mouse.</summary>
    private void ProcessWheel()
    {
        var turns = Input.Wheel;
        for (var i = 0; _enabled && i < turns.Count; i++)
        {
            var turn = turns[i];
            if (HandlerOf<IScrollHandler>(Raycast(turn.Position)) is not { } target)
            {
                continue;
            }
            _wheel.Position = turn.Position;
            _wheel.ScrollDelta = turn.Notches;
            _wheel.Hovered = target;
            var components = target.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is IScrollHandler handler && components[c].IsActiveAndEnabled)
                {
                    Runtime.Guard(handler, _wheel, Scroll);
                }
            }
        }
    }

    private void Press(SceneObject? hit)
    {
        _pointer.Reset();
        _pointer.EligibleForClick = true;
        _pointer.PressPosition = _pointer.Position;
        PressBeganOverInterface = hit is not null;
        SetSelected(HandlerOf<ISelectHandler>(hit));
        var pressed = Bubble(hit, Down) ?? HandlerOf<IPointerClickHandler>(hit);
        _pointer.Pressed = pressed;
        _pointer.PressHit = hit;
        _pointer.Dragged = HandlerOf<IDragHandler>(hit);
        if (_pointer.Dragged is { } dragged)
        {
            Send(dragged, MayDrag);
        }
    }

    private void MoveDrag()
    {
        if (!_pointer.Dragged.IsAlive())
        {
            _pointer.Dragged = null;
            _pointer.IsDragging = false;
            return;
        }
        var moving = _pointer.Delta != Vec2.Zero;
        if (!_pointer.IsDragging && moving && ShouldStartDrag())
        {
            Send(_pointer.Dragged!, BeginDrag);
            _pointer.IsDragging = true;
        }
        if (!_pointer.IsDragging)
        {
            return;
        }
        if (_pointer.Pressed != _pointer.Dragged)
        {
            // Dragging something else (a scroll view under a button) takes the press away from the button.
            if (_pointer.Pressed.IsAlive())
            {
                Send(_pointer.Pressed!, Up);
            }
            _pointer.Pressed = null;
            _pointer.PressHit = null;
            _pointer.EligibleForClick = false;
        }
        if (moving && _pointer.Dragged.IsAlive())
        {
            Send(_pointer.Dragged!, Drag);
        }
    }

    private bool ShouldStartDrag() =>
        !_pointer.UseDragThreshold || (_pointer.Position - _pointer.PressPosition).LengthSquared >= DragThreshold * DragThreshold;

    private void Release(SceneObject? hit)
    {
        var pressed = _pointer.Pressed;
        if (pressed.IsAlive())
        {
            Send(pressed!, Up);
            if (_pointer.EligibleForClick && HandlerOf<IPointerClickHandler>(hit) == pressed)
            {
                Send(pressed!, Click);
            }
        }
        if (_pointer.IsDragging && _pointer.Dragged.IsAlive())
        {
            Bubble(hit, Drop);
            if (_pointer.Dragged.IsAlive())
            {
                Send(_pointer.Dragged!, EndDrag);
            }
        }
        _pointer.Reset();
    }

    /// <summary>Sends exits to the objects the finger left and enters to those it reached, the hit object and its parents.</summary>
    private void UpdateHover(SceneObject? hit)
    {
        _hovering.Clear();
        for (var o = hit; o is not null; o = o.Parent)
        {
            _hovering.Add(o);
        }
        for (var i = 0; i < _hovered.Count; i++)
        {
            var old = _hovered[i];
            if (!_hovering.Contains(old) && old.IsAlive())
            {
                Send(old, Exit);
            }
        }
        for (var i = _hovering.Count - 1; i >= 0; i--)
        {
            var now = _hovering[i];
            if (!_hovered.Contains(now))
            {
                Send(now, Enter);
            }
        }
        (_hovered, _hovering) = (_hovering, _hovered);
    }

    private SceneObject? Bubble<T>(SceneObject? start, Action<T, PointerEventData> call) where T : class
    {
        var target = HandlerOf<T>(start);
        if (target is not null)
        {
            Send(target, call);
        }
        return target;
    }
}
