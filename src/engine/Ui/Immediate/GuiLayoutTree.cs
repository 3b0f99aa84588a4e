using System;
using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// The automatic layout of one area (the screen, or a window): the measuring pass records its groups, controls
/// and spaces in call order; the drawing pass gives each its rectangle, in the same order. A vertical group
/// stacks its items at their heights and widens controls that stretch; a horizontal group puts them side by side
/// at the height of the tallest and shares the width left over among stretching controls and flexible spaces;
/// in either, flexible spaces share what room is left along the group. Margins of neighbours overlap.
/// </summary>
internal sealed class GuiLayoutTree
{
    private readonly List<Item> _items = [];
    private readonly List<int> _open = [];
    private int _cursor;

    /// <summary>The rectangle the area was recorded with, for controls that wrap to its width.</summary>
    public GuiRect Area { get; private set; }

    public void Record(GuiRect area)
    {
        _items.Clear();
        _open.Clear();
        Area = area;
        Begin(horizontal: false, margin: default);
    }

    public void Begin(bool horizontal, Padding margin)
    {
        _open.Add(_items.Count);
        _items.Add(new Item(ItemKind.Begin, horizontal, Vec2.Zero, false, margin));
    }

    public void End()
    {
        if (_open.Count == 0)
        {
            return;
        }
        var begin = _open[^1];
        _open.RemoveAt(_open.Count - 1);
        _items[begin] = _items[begin] with { End = _items.Count };
        _items.Add(new Item(ItemKind.End, false, Vec2.Zero, false, default));
    }

    public void Control(Vec2 size, bool stretchWidth, Padding margin) => _items.Add(new Item(ItemKind.Control, false, size, stretchWidth, margin));

    /// <summary>A gap of <paramref name="units"/> along the group it is in.</summary>
    public void Space(double units)
    {
        var horizontal = _open.Count > 0 && _items[_open[^1]].Horizontal;
        _items.Add(new Item(ItemKind.Space, false, horizontal ? new Vec2(units, 0) : new Vec2(0, units), false, default));
    }

    public void Flexible() => _items.Add(new Item(ItemKind.Flexible, false, Vec2.Zero, false, default));

    /// <summary>Closes what the recording left open.</summary>
    public void Finish()
    {
        while (_open.Count > 0)
        {
            End();
        }
    }

    /// <summary>Gives every recorded item its rectangle inside <paramref name="area"/> and starts handing them out.</summary>
    public void Resolve(GuiRect area)
    {
        _cursor = 0;
        if (_items.Count > 0)
        {
            Arrange(0, area);
        }
    }

    /// <summary>The rectangle of the next item in call order; a call the measuring pass did not see gets none.</summary>
    public GuiRect Next()
    {
        // The area's own group opens the list.
        if (_cursor == 0)
        {
            _cursor = 1;
        }
        return _cursor < _items.Count ? _items[_cursor++].Rect : default;
    }

    /// <summary>The smallest size of item <paramref name="i"/>, its margins inside.</summary>
    private Vec2 Measure(int i)
    {
        var item = _items[i];
        switch (item.Kind)
        {
            case ItemKind.Control:
            case ItemKind.Space:
                return item.Size;
            case ItemKind.Begin:
                double along = 0;
                double across = 0;
                var previous = -1;
                for (var c = i + 1; c < item.End; c = Skip(c))
                {
                    var size = Measure(c);
                    var gap = Gap(previous, c, item.Horizontal);
                    along += gap + (item.Horizontal ? size.X : size.Y);
                    across = Math.Max(across, (item.Horizontal ? size.Y + _items[c].Margin.Vertical : size.X + _items[c].Margin.Horizontal));
                    previous = c;
                }
                along += previous >= 0 ? After(previous, item.Horizontal) : 0;
                return item.Horizontal ? new Vec2(along, across) : new Vec2(across, along);
            default:
                return Vec2.Zero;
        }
    }

    private void Arrange(int i, GuiRect rect)
    {
        var group = _items[i];
        _items[i] = group with { Rect = rect };
        var horizontal = group.Horizontal;
        // What the fixed items take, and how many share the rest.
        double taken = 0;
        var sharing = 0;
        var previous = -1;
        for (var c = i + 1; c < group.End; c = Skip(c))
        {
            taken += Gap(previous, c, horizontal);
            if (Shares(c, horizontal))
            {
                sharing++;
            }
            else
            {
                var size = Measure(c);
                taken += horizontal ? size.X : size.Y;
            }
            previous = c;
        }
        taken += previous >= 0 ? After(previous, horizontal) : 0;
        var room = horizontal ? rect.Width : rect.Height;
        var share = sharing > 0 ? Math.Max(0, room - taken) / sharing : 0;
        var at = horizontal ? rect.X : rect.Y;
        previous = -1;
        for (var c = i + 1; c < group.End; c = Skip(c))
        {
            at += Gap(previous, c, horizontal);
            var item = _items[c];
            var size = Measure(c);
            var alongSize = Shares(c, horizontal) ? share : horizontal ? size.X : size.Y;
            GuiRect child;
            if (horizontal)
            {
                child = new GuiRect(at, rect.Y + item.Margin.Top, alongSize, item.Kind == ItemKind.Begin ? rect.Height - item.Margin.Vertical : size.Y);
            }
            else
            {
                var width = item.StretchWidth || item.Kind == ItemKind.Begin ? rect.Width - item.Margin.Horizontal : size.X;
                child = new GuiRect(rect.X + item.Margin.Left, at, width, alongSize);
            }
            if (item.Kind == ItemKind.Begin)
            {
                Arrange(c, child);
            }
            else
            {
                _items[c] = item with { Rect = child };
            }
            at += alongSize;
            previous = c;
        }
    }

    /// <summary>Whether item <paramref name="c"/> takes a share of the room left: a flexible space, or a control that stretches along a row.</summary>
    private bool Shares(int c, bool horizontal)
    {
        var item = _items[c];
        return item.Kind == ItemKind.Flexible || (horizontal && (item.StretchWidth || (item.Kind == ItemKind.Begin && Stretches(c))));
    }

    /// <summary>Whether a group holds anything that stretches, so it widens in a row.</summary>
    private bool Stretches(int begin)
    {
        for (var c = begin + 1; c < _items[begin].End; c++)
        {
            if (_items[c].StretchWidth || _items[c].Kind == ItemKind.Flexible)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The space before item <paramref name="c"/>: its margin, or the larger of its and its neighbour's.</summary>
    private double Gap(int previous, int c, bool horizontal)
    {
        var before = horizontal ? _items[c].Margin.Left : _items[c].Margin.Top;
        return previous < 0 ? before : Math.Max(before, After(previous, horizontal));
    }

    private double After(int c, bool horizontal) => horizontal ? _items[c].Margin.Right : _items[c].Margin.Bottom;

    /// <summary>The index after item <paramref name="c"/> and, for a group, after its end.</summary>
    private int Skip(int c) => _items[c].Kind == ItemKind.Begin ? _items[c].End + 1 : c + 1;

    private enum ItemKind
    {
        Begin,
        End,
        Control,
        Space,
        Flexible,
    }

    private readonly record struct Item(ItemKind Kind, bool Horizontal, Vec2 Size, bool StretchWidth, Padding Margin, int End = 0, GuiRect Rect = default);
}
