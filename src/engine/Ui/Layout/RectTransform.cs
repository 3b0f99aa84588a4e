using System;

namespace Pello.Engine.Ui;

/// <summary>
/// The placement of an interface element: a rectangle resolved inside its parent's rectangle. Anchors are points of
/// the parent's rectangle (0 to 1 on each axis); the pivot is the point of this rectangle that
/// <see cref="AnchoredPosition"/> places, relative to the anchors; <see cref="SizeDelta"/> is the size beyond the
/// span of the anchors. The local position follows from these whenever they or the parent's rectangle change, and
/// assigning the local position (a tween, a drag) moves the anchored position with it. Local scale and turn apply
/// as for any transform. Under a parent without a rectangle the anchors resolve against an empty rectangle.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vec2 _anchorMin = new(0.5, 0.5);
    private Vec2 _anchorMax = new(0.5, 0.5);
    private Vec2 _pivot = new(0.5, 0.5);
    private Vec2 _anchoredPosition;
    private Vec2 _sizeDelta = new(100, 100);
    private Rect _rect = new(-50, -50, 100, 100);
    private bool _applying;
    private bool _holdsTargets;
    private int _targetChanges = -1;
    private int _moves = -1;

    public RectTransform()
    {
    }

    /// <summary>Lower left anchor, as a share of the parent's rectangle.</summary>
    public Vec2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Upper right anchor, as a share of the parent's rectangle.</summary>
    public Vec2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point of this rectangle that sits on the anchored position: (0, 0) lower left, (1, 1) upper right.</summary>
    public Vec2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Where the pivot sits relative to the anchors' reference point, in the parent's units.</summary>
    public Vec2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the span of the anchors; with both anchors at one point it is the size.</summary>
    public Vec2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The resolved rectangle in this element's own units, relative to its pivot.</summary>
    public Rect Rect => _rect;

    /// <summary>The resolved size.</summary>
    public Vec2 Size => _rect.Size;

    /// <summary>Anchors, pivot, anchored position and size at once, resolving once.</summary>
    public void SetLayout(Vec2 anchorMin, Vec2 anchorMax, Vec2 anchoredPosition, Vec2 sizeDelta, Vec2 pivot)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        _pivot = pivot;
        Apply();
    }

    /// <summary>Gives the rectangle this size whatever its anchors span.</summary>
    public void SetSize(Vec2 size) => SizeDelta = size - AnchorSpan(ParentRect);

    /// <summary>Gives the rectangle this width (axis 0) or height (axis 1) whatever its anchors span.</summary>
    public void SetSize(int axis, double size)
    {
        var span = AnchorSpan(ParentRect);
        SizeDelta = axis == 0 ? new Vec2(size - span.X, _sizeDelta.Y) : new Vec2(_sizeDelta.X, size - span.Y);
    }

    /// <summary>The point of this rectangle at shares <paramref name="normalized"/> (0 to 1), in its own units.</summary>
    public Vec2 PointAt(Vec2 normalized) => new(_rect.X + (normalized.X * _rect.Width), _rect.Y + (normalized.Y * _rect.Height));

    /// <summary>The corners in world units: lower left, lower right, upper right, upper left.</summary>
    public void GetWorldCorners(Span<Vec2> corners)
    {
        var m = LocalToWorld;
        corners[0] = m.Apply(new Vec2(_rect.XMin, _rect.YMin));
        corners[1] = m.Apply(new Vec2(_rect.XMax, _rect.YMin));
        corners[2] = m.Apply(new Vec2(_rect.XMax, _rect.YMax));
        corners[3] = m.Apply(new Vec2(_rect.XMin, _rect.YMax));
    }

    /// <summary>The smallest world rectangle holding this one.</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vec2> c = stackalloc Vec2[4];
            GetWorldCorners(c);
            var r = Rect.FromMinMax(c[0], c[0]);
            for (var i = 1; i < 4; i++)
            {
                r = r.Encapsulate(c[i]);
            }
            return r;
        }
    }

    /// <summary>Whether a world point falls inside this rectangle.</summary>
    public bool ContainsWorldPoint(Vec2 world) => _rect.Contains(InverseTransformPoint(world));

    /// <summary>The screen point in this element's own units, through the canvas that holds it.</summary>
    public Vec2 ScreenToLocal(Vec2 screen)
    {
        var canvas = Object.GetComponentInParent<Canvas>();
        var world = canvas is null ? screen : canvas.ScreenToWorld(screen);
        return InverseTransformPoint(world);
    }

    /// <summary>Whether a screen point falls inside this rectangle, through the canvas that holds it.</summary>
    public bool ContainsScreenPoint(Vec2 screen) => _rect.Contains(ScreenToLocal(screen));

    /// <summary>Moves the pivot to <paramref name="pivot"/> while the rectangle stays where it is on screen.</summary>
    public void MovePivotInPlace(Vec2 pivot)
    {
        var shift = pivot - _pivot;
        var scale = LocalScale;
        _anchoredPosition += new Vec2(shift.X * _rect.Width * scale.X, shift.Y * _rect.Height * scale.Y);
        _pivot = pivot;
        Apply();
    }

    /// <summary>
    /// Whether a graphic that takes hits lies at or below this element, as the hit test last found while the
    /// counts of such changes were <paramref name="targetChanges"/> and <paramref name="moves"/>; none when it has
    /// not looked since.
    /// </summary>
    internal bool? HoldsTargets(int targetChanges, int moves) => _targetChanges == targetChanges && _moves == moves ? _holdsTargets : null;

    /// <summary>Keeps what the hit test found below this element, and when.</summary>
    internal void NoteTargets(bool holds, int targetChanges, int moves)
    {
        _holdsTargets = holds;
        _targetChanges = targetChanges;
        _moves = moves;
    }

    protected override void OnParentChanged() => Apply();

    /// <summary>A copy looks for its own graphics: it may be placed where the counts it was noted at still stand.</summary>
    protected override void OnCloned() => _targetChanges = -1;

    protected override void OnLocalPositionSet()
    {
        if (_applying)
        {
            return;
        }
        // Someone placed the element directly: the anchored position follows, the rectangle keeps its size.
        _anchoredPosition = LocalPosition.XY - ReferencePoint(ParentRect);
    }

    private Rect ParentRect => Object?.Parent?.Transform is RectTransform parent ? parent._rect : default;

    private Vec2 AnchorSpan(Rect parent) => new((_anchorMax.X - _anchorMin.X) * parent.Width, (_anchorMax.Y - _anchorMin.Y) * parent.Height);

    /// <summary>The point between the anchors, weighted by the pivot, in the parent's units.</summary>
    private Vec2 ReferencePoint(Rect parent)
    {
        var min = new Vec2(parent.X + (_anchorMin.X * parent.Width), parent.Y + (_anchorMin.Y * parent.Height));
        var span = AnchorSpan(parent);
        return new Vec2(min.X + (span.X * _pivot.X), min.Y + (span.Y * _pivot.Y));
    }

    private void Set(ref Vec2 field, Vec2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        Apply();
    }

    /// <summary>Resolves the rectangle and the local position, then the children when the rectangle changed.</summary>
    private void Apply()
    {
        var parent = ParentRect;
        var size = AnchorSpan(parent) + _sizeDelta;
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var changed = rect != _rect;
        _rect = rect;
        if (Object is null)
        {
            // Not yet on an object: placement resolves once it is.
            return;
        }
        var position = ReferencePoint(parent) + _anchoredPosition;
        var local = LocalPosition;
        if (local.X != position.X || local.Y != position.Y)
        {
            _applying = true;
            LocalPosition = new Vec3(position, local.Z);
            _applying = false;
        }
        if (!changed)
        {
            return;
        }
        var children = Object.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Transform is RectTransform child)
            {
                child.Apply();
            }
        }
    }
}
