using System;

namespace Project.Collections;

/// <summary>
/// A ring of <c>size</c> slots holding at most <c>size</c> − 1 items: a push onto a full history drops the oldest
/// item. An empty history answers its default item.
/// </summary>
public class History<T> : IHistory<T>
{
    private readonly T[] _items;
    private readonly int _size;
    private readonly T _defaultItem;
    private int _headerPointer;
    private int _pointer;

    public History(int size, T defaultItem)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        _size = size;
        _items = new T[size];
        _defaultItem = defaultItem;
        Clear();
    }

    public bool IsEmpty => _headerPointer == _pointer;

    public void Clear()
    {
        _headerPointer = 0;
        _pointer = 0;
        Array.Clear(_items);
    }

    /// <summary>Stores <paramref name="item"/> as the newest; none is ignored.</summary>
    public void Push(T item)
    {
        if (item is null)
        {
            return;
        }
        _items[_pointer] = item;
        _pointer = Next(_pointer);
        if (_pointer == _headerPointer)
        {
            _headerPointer = Next(_headerPointer);
        }
    }

    /// <summary>Takes the newest item out, or gives the default item when empty.</summary>
    public T Pop()
    {
        if (IsEmpty)
        {
            return _defaultItem;
        }
        _pointer = Previous(_pointer);
        return _items[_pointer];
    }

    /// <summary>The newest item, left in place, or the default item when empty.</summary>
    public T Last() => IsEmpty ? _defaultItem : _items[Previous(_pointer)];

    private int Next(int index) => index + 1 == _size ? 0 : index + 1;

    private int Previous(int index) => index == 0 ? _size - 1 : index - 1;
}
