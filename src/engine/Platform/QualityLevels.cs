using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Named graphics quality levels, lowest first, with the one in force. Changing the level tells listeners, who
/// may hold back costly work (rasterising everything again) until a change asks for it.
/// </summary>
public sealed class QualityLevels
{
    private static readonly string[] DefaultNames = ["Low", "Medium", "High"];

    private string[] _names = DefaultNames;
    private bool _costlyChangesPending;

    internal QualityLevels()
    {
        Current = _names.Length - 1;
    }

    /// <summary>Raised with the new level and whether costly changes are to be made now.</summary>
    public event Action<int, bool>? Changed;

    public IReadOnlyList<string> Names => _names;

    public int Count => _names.Length;

    /// <summary>The level in force, 0 to <see cref="Count"/> - 1.</summary>
    public int Current { get; private set; }

    /// <summary>The name of a level; the empty text for a level that does not exist.</summary>
    public string NameOf(int level) => level >= 0 && level < _names.Length ? _names[level] : string.Empty;

    /// <summary>Replaces the levels (the host's choice) and puts <paramref name="current"/> in force without telling anyone.</summary>
    public void Configure(IReadOnlyList<string> names, int current)
    {
        if (names.Count == 0)
        {
            throw new ArgumentException("At least one quality level is needed.", nameof(names));
        }
        _names = [.. names];
        Current = Math.Clamp(current, 0, _names.Length - 1);
        _costlyChangesPending = false;
    }

    /// <summary>Puts a level in force, clamped to those that exist; with <paramref name="applyCostlyChanges"/> false the costly work waits for a later call that asks for it.</summary>
    public void Set(int level, bool applyCostlyChanges = true)
    {
        level = Math.Clamp(level, 0, _names.Length - 1);
        var changed = level != Current;
        if (!changed && !(applyCostlyChanges && _costlyChangesPending))
        {
            return;
        }
        Current = level;
        _costlyChangesPending = !applyCostlyChanges;
        Changed?.Invoke(level, applyCostlyChanges);
    }
}
