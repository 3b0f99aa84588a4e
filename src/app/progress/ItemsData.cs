using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>Named whole-number counters: items collected in a session, or the player's statistics.</summary>
public sealed class ItemsData
{
    [JsonField("data")]
    private readonly Dictionary<string, int> _data = [];

    public int this[string id]
    {
        get => GetValue(id);
        set => SetValue(id, value);
    }

    /// <summary>Adds <paramref name="amount"/> to the count of <paramref name="id"/> and gives the new count; an amount of 0 or no id changes nothing and gives 0. Counts may fall to 0 or below and stay listed.</summary>
    public int AddValue(string? id, int amount)
    {
        if (amount == 0 || string.IsNullOrEmpty(id))
        {
            return 0;
        }
        var count = GetValue(id) + amount;
        _data[id] = count;
        return count;
    }

    /// <summary>The count of <paramref name="id"/>; 0 for no id or one not listed.</summary>
    public int GetValue(string? id) => !string.IsNullOrEmpty(id) && _data.TryGetValue(id, out var count) ? count : 0;

    public void SetValue(string id, int value) => _data[id] = value;

    /// <summary>The listed ids, in the order they were first listed.</summary>
    public string[] GetNames() => [.. _data.Keys];

    public void AddOther(ItemsData? other)
    {
        if (other is null)
        {
            return;
        }
        foreach (var (id, count) in other._data)
        {
            AddValue(id, count);
        }
    }

    public void RemoveOther(ItemsData? other)
    {
        if (other is null)
        {
            return;
        }
        foreach (var (id, count) in other._data)
        {
            AddValue(id, -count);
        }
    }

    public void Clear() => _data.Clear();
}
