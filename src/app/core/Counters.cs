using System.Collections.Generic;

namespace Project;

/// <summary>
/// A table of counts by id, each name having its own id from its first use. Handles made for one name share its
/// value; resetting the table keeps the ids, so an old handle reads 0 and counts on.
/// </summary>
public sealed class Counters : IResettable, ICountersProvider
{
    private readonly NameIds _ids = new();
    private readonly Dictionary<int, int> _values = [];

    public int this[int id]
    {
        get => _values.TryGetValue(id, out var value) ? value : 0;
        set => _values[id] = value;
    }

    public void Update(int id, int amount) => this[id] += amount;

    public void Reset(int id) => _values[id] = 0;

    /// <summary>Empties the values; the ids stay assigned.</summary>
    public void Reset() => _values.Clear();

    public ICounter GetCounter(string name) => new InternalCounter(this, _ids.Get(name));

    private sealed class InternalCounter(Counters owner, int id) : ICounter
    {
        public int Value => owner[id];

        public void Update(int amount) => owner.Update(id, amount);

        public void Reset() => owner.Reset(id);
    }
}
