using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// Places the active children of its object inside its rectangle less the padding, and knows the size it would
/// like for them. It pins each child by its upper left corner and keeps the child's pivot. Layout runs before
/// each draw; <see cref="UiLayout.Rebuild"/> runs it at once.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = [];

    public Padding Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The width and height this layout would like, padding included, as last measured.</summary>
    public Vec2 PreferredSize { get; protected set; }

    internal void RunMeasure()
    {
        Collect();
        PreferredSize = Measure(_children);
    }

    internal void RunArrange()
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }
        Collect();
        Arrange(rect.Rect, _children);
    }

    /// <summary>The size wanted for <paramref name="children"/>, padding included.</summary>
    protected abstract Vec2 Measure(List<RectTransform> children);

    /// <summary>Places <paramref name="children"/> inside <paramref name="area"/>, the own rectangle.</summary>
    protected abstract void Arrange(Rect area, List<RectTransform> children);

    /// <summary>Share of free space before the children: 0, 0.5 or 1, along x (left to right) or y (top to bottom).</summary>
    protected double AlignmentShare(int axis) => axis == 0 ? ((int)ChildAlignment % 3) * 0.5 : ((int)ChildAlignment / 3) * 0.5;

    /// <summary>Sets a child to a box given by its upper left corner's offset from the area's upper left corner and its size.</summary>
    protected static void Place(RectTransform child, Vec2 fromTopLeft, Vec2 size)
    {
        var pivot = child.Pivot;
        var anchored = new Vec2(fromTopLeft.X + (pivot.X * size.X), -fromTopLeft.Y - ((1 - pivot.Y) * size.Y));
        var corner = new Vec2(0, 1);
        if (child.AnchorMin != corner || child.AnchorMax != corner || child.AnchoredPosition != anchored || child.SizeDelta != size)
        {
            child.SetLayout(corner, corner, anchored, size, pivot);
        }
    }

    private void Collect()
    {
        _children.Clear();
        var children = Object.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && child.Transform is RectTransform rect && !(child.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true }))
            {
                _children.Add(rect);
            }
        }
    }

    protected override void OnEnabled() => UiSystem.Of().AddLayout(this);

    protected override void OnDisabled() => UiSystem.Of().RemoveLayout(this);

    protected override void OnCloned() => _children.Clear();
}
