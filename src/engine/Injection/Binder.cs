using System;
using System.Collections.Generic;

namespace Pello.Engine.Injection;

/// <summary>Bindings by type and name; a new binding of the same type and name replaces the old.</summary>
internal sealed class Binder
{
    private readonly Dictionary<(Type Key, object? Name), Binding> _bindings = [];

    public bool TryGet(Type key, object? name, out Binding binding) => _bindings.TryGetValue((key, name), out binding!);

    public void Put(Binding binding) => _bindings[(binding.Key, binding.Name)] = binding;

    /// <summary>Takes out <paramref name="binding"/> if it is the one filed under its type and name.</summary>
    public void Take(Binding binding, object? name)
    {
        if (_bindings.TryGetValue((binding.Key, name), out var filed) && filed == binding)
        {
            _bindings.Remove((binding.Key, name));
        }
    }

    public bool Remove(Type key, object? name) => _bindings.Remove((key, name));
}
