using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Components that want one kind of per-frame call. Removal leaves a hole, closed after the next pass or once holes
/// are half the list, so destroying many objects at once costs one compaction rather than one each; additions
/// during a pass wait for the next one, so a pass never sees a list change under it.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component?> _items = [];
    private readonly Dictionary<Component, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;
    private int _depth;

    public int Count => _items.Count - _holes;

    public void Add(Component component)
    {
        if (_index.ContainsKey(component))
        {
            return;
        }
        _index[component] = _items.Count;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        if (!_index.Remove(component, out var i))
        {
            return;
        }
        _items[i] = null;
        _holes++;
        if (_depth == 0 && _holes * 2 > _items.Count)
        {
            Compact();
        }
    }

    /// <summary>Appends the components present and enabled now to <paramref name="into"/>, in the order they came.</summary>
    public void CopyTo(List<Component> into)
    {
        foreach (var c in _items)
        {
            if (c is not null && c.HookEnabled)
            {
                into.Add(c);
            }
        }
    }

    /// <summary>Calls <paramref name="call"/> on each component present when the pass began and still present.</summary>
    public void ForEach(Action<Component> call)
    {
        _depth++;
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _items[i];
            if (c is not null && c.HookEnabled)
            {
                Runtime.Guard(c, call);
            }
        }
        _depth--;
        if (_depth == 0 && _holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c is null)
            {
                continue;
            }
            // Components before the first hole stay where they are, and so does their place in the index.
            if (read != write)
            {
                _items[write] = c;
                _index[c] = write;
            }
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
