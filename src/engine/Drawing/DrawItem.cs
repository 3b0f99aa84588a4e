using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>Where an item falls in drawing order: band, sorting layer, order in layer, then farther depth first.</summary>
public readonly record struct SortKey(int Band, int Layer, int Order, double Depth, int Sequence) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        var c = Band.CompareTo(other.Band);
        if (c != 0)
        {
            return c;
        }
        c = Layer.CompareTo(other.Layer);
        if (c != 0)
        {
            return c;
        }
        c = Order.CompareTo(other.Order);
        if (c != 0)
        {
            return c;
        }
        // Larger z is farther from the viewer and drawn first.
        c = other.Depth.CompareTo(Depth);
        return c != 0 ? c : Sequence.CompareTo(other.Sequence);
    }
}

/// <summary>One textured quad in screen units with its tint, clip and place in the drawing order.</summary>
public struct DrawItem
{
    public Texture Texture;
    public float U0, V0, U1, V1;

    /// <summary>Corners in screen units: lower left, lower right, upper right, upper left of the texture region.</summary>
    public Vec2 P0, P1, P2, P3;

    /// <summary>Straight-alpha tint multiplied with the texture.</summary>
    public Color Tint;

    /// <summary>Index into <see cref="DrawList.Clips"/>, or -1 for none.</summary>
    public int Clip;

    public SortKey Key;
}

/// <summary>What one frame draws: quads in order, the clip rectangles they use, and the colour behind everything.</summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[1024];
    private DrawItem[] _sorted = new DrawItem[1024];
    private Ordered[] _order = new Ordered[1024];

    public int Count { get; private set; }

    public List<Rect> Clips { get; } = [];

    public Color ClearColor { get; set; } = Color.Black;

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        Clips.Clear();
        ClearColor = Color.Black;
    }

    public void Add(in DrawItem item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        _items[Count++] = item;
    }

    /// <summary>Adds a clip rectangle in screen units and gives its index.</summary>
    public int AddClip(Rect screenRect)
    {
        Clips.Add(screenRect);
        return Clips.Count - 1;
    }

    /// <summary>
    /// Puts the items in drawing order; equal keys keep the order they were added in. The keys are sorted with
    /// the items' places, and each item then moves once: a quad is several times the size of its key, and
    /// sorting the quads themselves copied two of them into every comparison.
    /// </summary>
    public void Sort()
    {
        if (_order.Length < Count)
        {
            _order = new Ordered[_items.Length];
        }
        if (_sorted.Length < Count)
        {
            _sorted = new DrawItem[_items.Length];
        }
        var order = _order.AsSpan(0, Count);
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = new Ordered(_items[i].Key, i);
        }
        order.Sort();
        for (var i = 0; i < order.Length; i++)
        {
            _sorted[i] = _items[order[i].Index];
        }
        // The unsorted copy lets go of its textures.
        Array.Clear(_items, 0, Count);
        (_items, _sorted) = (_sorted, _items);
    }

    /// <summary>An item's key and its place in the list as added; the place breaks ties, so the sort is stable.</summary>
    private readonly struct Ordered(SortKey key, int index) : IComparable<Ordered>
    {
        public readonly SortKey Key = key;
        public readonly int Index = index;

        public int CompareTo(Ordered other)
        {
            var c = Key.CompareTo(other.Key);
            return c != 0 ? c : Index.CompareTo(other.Index);
        }
    }
}
