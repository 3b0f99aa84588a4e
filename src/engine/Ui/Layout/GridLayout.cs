using System;
using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>What fixes the shape of a grid.</summary>
public enum GridConstraint
{
    /// <summary>As many cells along the start axis as fit the rectangle.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>The corner where a grid's first cell sits.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

/// <summary>Lays its children in cells of one size, filling rows (or columns) from a corner.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vec2 CellSize { get; set; } = new(100, 100);

    public Vec2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    /// <summary>Fills rows first (horizontal) or columns first.</summary>
    public bool FillRowsFirst { get; set; } = true;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns or rows for a fixed constraint.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>A last row (or column) with fewer cells is moved to the middle of the others' span, as a pyramid of tiles is.</summary>
    public bool CentrePartialLine { get; set; }

    protected override Vec2 Measure(List<RectTransform> children)
    {
        var (columns, rows) = Shape(children.Count, null);
        return new Vec2(Extent(columns, 0) + Padding.Horizontal, Extent(rows, 1) + Padding.Vertical);
    }

    protected override void Arrange(Rect area, List<RectTransform> children)
    {
        if (children.Count == 0)
        {
            return;
        }
        var (columns, rows) = Shape(children.Count, area);
        var room = new Vec2(area.Width - Padding.Horizontal, area.Height - Padding.Vertical);
        var start = new Vec2(
            Padding.Left + ((room.X - Extent(columns, 0)) * AlignmentShare(0)),
            Padding.Top + ((room.Y - Extent(rows, 1)) * AlignmentShare(1)));
        for (var i = 0; i < children.Count; i++)
        {
            var (column, row) = FillRowsFirst ? (i % columns, i / columns) : (i / rows, i % rows);
            if (StartCorner is GridCorner.UpperRight or GridCorner.LowerRight)
            {
                column = columns - 1 - column;
            }
            if (StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight)
            {
                row = rows - 1 - row;
            }
            var at = start + new Vec2(column * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y)) + PartialLineShift(i, children.Count, columns, rows);
            Place(children[i], at, CellSize);
        }
    }

    /// <summary>How far cell <paramref name="index"/> moves when it is in a short last line that is centred.</summary>
    private Vec2 PartialLineShift(int index, int count, int columns, int rows)
    {
        if (!CentrePartialLine)
        {
            return Vec2.Zero;
        }
        var perLine = FillRowsFirst ? columns : rows;
        var lastStart = (count - 1) / perLine * perLine;
        var missing = perLine - (count - lastStart);
        if (index < lastStart || missing <= 0)
        {
            return Vec2.Zero;
        }
        return FillRowsFirst ? new Vec2(missing * (CellSize.X + Spacing.X) / 2, 0) : new Vec2(0, missing * (CellSize.Y + Spacing.Y) / 2);
    }

    private double Extent(int cells, int axis) =>
        cells <= 0 ? 0 : axis == 0 ? (cells * CellSize.X) + ((cells - 1) * Spacing.X) : (cells * CellSize.Y) + ((cells - 1) * Spacing.Y);

    /// <summary>Columns and rows for <paramref name="count"/> cells; a flexible grid fits <paramref name="area"/>, or is square when measured.</summary>
    private (int Columns, int Rows) Shape(int count, Rect? area)
    {
        count = Math.Max(1, count);
        var fixedCount = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (fixedCount, (count + fixedCount - 1) / fixedCount);
            case GridConstraint.FixedRowCount:
                return ((count + fixedCount - 1) / fixedCount, fixedCount);
        }
        int along;
        if (area is { } a)
        {
            along = FillRowsFirst
                ? (int)Math.Floor((a.Width - Padding.Horizontal + Spacing.X + 1e-6) / (CellSize.X + Spacing.X))
                : (int)Math.Floor((a.Height - Padding.Vertical + Spacing.Y + 1e-6) / (CellSize.Y + Spacing.Y));
        }
        else
        {
            along = (int)Math.Ceiling(Math.Sqrt(count));
        }
        along = Math.Clamp(along, 1, count);
        var other = (count + along - 1) / along;
        return FillRowsFirst ? (along, other) : (other, along);
    }
}
