using System.Collections.Generic;

namespace Project;

/// <summary>Counters by name, each made the first time it is asked for.</summary>
public sealed class CounterManager : ICountersProvider
{
    private readonly Dictionary<string, ICounter> _counters = [];

    public ICounter GetCounter(string name)
    {
        if (!_counters.TryGetValue(name, out var counter))
        {
            counter = new SimpleCounter();
            _counters[name] = counter;
        }
        return counter;
    }

    public void ClearCounters() => _counters.Clear();

    public string[] GetNames() => [.. _counters.Keys];
}
