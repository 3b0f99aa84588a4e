using System.Collections.Generic;

namespace Project;

/// <summary>Gives each distinct name its own id on first use: 1, 2, 3 … in that order.</summary>
internal sealed class NameIds
{
    private readonly Dictionary<string, int> _ids = [];

    public int Get(string name)
    {
        if (!_ids.TryGetValue(name, out var id))
        {
            id = _ids.Count + 1;
            _ids[name] = id;
        }
        return id;
    }
}
