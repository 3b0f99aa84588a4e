using System;
using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>Which way a widget grid fills its lines.</summary>
public enum GridArrangement
{
    /// <summary>Left to right, then the next row down.</summary>
    Horizontal,

    /// <summary>Top to bottom, then the next column right.</summary>
    Vertical,
}

/// <summary>
/// Centres its active children on a grid of cells laid from its rectangle's upper left corner: the first cell
/// there, the next one cell to the right (or down), <see cref="MaxPerLine"/> to a line (0: all on one). Children
/// keep their size; with a <see cref="ContentSizeFitter"/> the grid's rectangle grows to hold its cells, as a
/// scroll view's content must. It is a layout of the interface toolkit, run before each draw or by
/// <see cref="Reposition"/>.
/// </summary>
public sealed class WidgetGrid : LayoutGroup
{
    public GridArrangement Arrangement { get; set; }

    public double CellWidth { get; set; } = 200;

    public double CellHeight { get; set; } = 200;

    /// <summary>Cells to a line before the next line starts; 0 puts every child on one line.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>Places the children now.</summary>
    public void Reposition() => UiLayout.Rebuild(Object);

    protected override Vec2 Measure(List<RectTransform> children)
    {
        var (columns, rows) = Shape(children.Count);
        return new Vec2(columns * CellWidth, rows * CellHeight);
    }

    protected override void Arrange(Rect area, List<RectTransform> children)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var along = MaxPerLine > 0 ? i % MaxPerLine : i;
            var line = MaxPerLine > 0 ? i / MaxPerLine : 0;
            var (column, row) = Arrangement == GridArrangement.Horizontal ? (along, line) : (line, along);
            var child = children[i];
            // Anchored at the upper left corner, so a cell is an offset from it.
            var corner = new Vec2(0, 1);
            var at = new Vec2((column + 0.5) * CellWidth, -(row + 0.5) * CellHeight) + PivotShift(child);
            if (child.AnchorMin != corner || child.AnchorMax != corner || child.AnchoredPosition != at)
            {
                child.SetLayout(corner, corner, at, child.Size, child.Pivot);
            }
        }
    }

    /// <summary>From a cell's centre to where the child's pivot goes, so the child is centred on the cell.</summary>
    private static Vec2 PivotShift(RectTransform child) => new((child.Pivot.X - 0.5) * child.Size.X, (child.Pivot.Y - 0.5) * child.Size.Y);

    private (int Columns, int Rows) Shape(int count)
    {
        if (count == 0)
        {
            return (0, 0);
        }
        var along = MaxPerLine > 0 ? Math.Min(MaxPerLine, count) : count;
        var lines = (count + along - 1) / along;
        return Arrangement == GridArrangement.Horizontal ? (along, lines) : (lines, along);
    }
}
