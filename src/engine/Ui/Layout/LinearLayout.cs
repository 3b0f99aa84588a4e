/*
 * Sizes and places children in a single line, with one axis index (0 for x, 1 for y) choosing
 * which side runs along the line and which across it. Measuring adds up preferred sizes for
 * whatever asks how big the group should be; arranging works from the actual rectangle and passes
 * each finished box to Place. The row and column types supply only the axis, so a change to the
 * shared arithmetic affects both.
 */
using System;
using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// Lays children in a row (x) or a column (y, from the top) with <see cref="Spacing"/> between them. A controlled
/// side gets the child's preferred size; a force-expanded side shares out the free space (as size when
/// controlled, as room round each child when not).
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly int _axis;

    protected LinearLayout(int axis) => _axis = axis;

    public double Spacing { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    protected override Vec2 Measure(List<RectTransform> children)
    {
        double along = 0;
        double across = 0;
        var cross = 1 - _axis;
        for (var i = 0; i < children.Count; i++)
        {
            along += UiLayout.PreferredSize(children[i], _axis);
            across = Math.Max(across, UiLayout.PreferredSize(children[i], cross));
        }
        // There is one gap fewer than there are children; the floor at zero keeps an empty group
        // from subtracting a gap.
        along += Math.Max(0, children.Count - 1) * Spacing;
        return _axis == 0
            ? new Vec2(along + Padding.Horizontal, across + Padding.Vertical)
            : new Vec2(across + Padding.Horizontal, along + Padding.Vertical);
    }

    protected override void Arrange(Rect area, List<RectTransform> children)
    {
        if (children.Count == 0)
        {
            return;
        }
        var cross = 1 - _axis;
        var (startAlong, padAlong) = _axis == 0 ? (Padding.Left, Padding.Horizontal) : (Padding.Top, Padding.Vertical);
        var (startAcross, padAcross) = _axis == 0 ? (Padding.Top, Padding.Vertical) : (Padding.Left, Padding.Horizontal);
        var roomAlong = (_axis == 0 ? area.Width : area.Height) - padAlong;
        var roomAcross = (_axis == 0 ? area.Height : area.Width) - padAcross;
        var controlAlong = Controls(_axis);
        var controlAcross = Controls(cross);
        var expandAlong = Expands(_axis);
        var expandAcross = Expands(cross);

        double total = Math.Max(0, children.Count - 1) * Spacing;
        for (var i = 0; i < children.Count; i++)
        {
            total += SizeAlong(children[i], controlAlong);
        }
        var free = roomAlong - total;
        var extra = free > 0 && expandAlong ? free / children.Count : 0;
        var offset = free > 0 && !expandAlong ? free * AlignmentShare(_axis) : 0;
        var at = startAlong + offset;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var along = SizeAlong(child, controlAlong);
            var slot = along + extra;
            // A controlled child fills its slot, which makes the alignment shift below zero. An
            // uncontrolled one keeps its size: 60 wide in a slot of 100, centred, it sits 20 in.
            if (controlAlong)
            {
                along = slot;
            }
            // Only a controlled side is capped to the room; an uncontrolled child that is larger
            // overflows, equally on both sides when centred.
            var across = controlAcross
                ? expandAcross ? roomAcross : Math.Min(UiLayout.PreferredSize(child, cross), roomAcross)
                : Size(child, cross);
            var alongPos = at + ((slot - along) * AlignmentShare(_axis));
            var acrossPos = startAcross + ((roomAcross - across) * AlignmentShare(cross));
            if (_axis == 0)
            {
                Place(child, new Vec2(alongPos, acrossPos), new Vec2(along, across));
            }
            else
            {
                Place(child, new Vec2(acrossPos, alongPos), new Vec2(across, along));
            }
            // Advances by the slot rather than the child's size, so room left round an
            // uncontrolled child is kept.
            at += slot + Spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>
    /// Both passes of Arrange use this, so the total and the placed sizes agree.
    /// </summary>
    private double SizeAlong(RectTransform child, bool controlled) => controlled ? UiLayout.PreferredSize(child, _axis) : Size(child, _axis);

    private static double Size(RectTransform child, int axis) => axis == 0 ? child.Rect.Width : child.Rect.Height;
}

/// <summary>Lays its children in a row from the left.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    public HorizontalLayout()
        : base(0)
    {
    }
}

/// <summary>Lays its children in a column from the top.</summary>
public sealed class VerticalLayout : LinearLayout
{
    public VerticalLayout()
        : base(1)
    {
    }
}
