using System;

namespace Pello.Engine.Injection;

/// <summary>What a type (and name) is bound to, and the context that made the binding, which also makes its objects.</summary>
internal sealed class Binding(Type key, Context owner)
{
    private object? _instance;
    private bool _creating;

    public Type Key { get; } = key;

    public object? Name { get; set; }

    public Context Owner { get; } = owner;

    public BindingKind Kind { get; set; }

    /// <summary>The bound object for a value, the type to make for the other kinds.</summary>
    public object? Target { get; set; }

    public bool IsCrossContext { get; set; }

    public object Resolve()
    {
        switch (Kind)
        {
            case BindingKind.Value:
                return Target!;
            case BindingKind.Singleton:
                return _instance ??= CreateOnce();
            case BindingKind.Transient:
                return Owner.Make((Type)Target!);
            default:
                throw new InjectionException($"{Describe()} is bound to nothing.");
        }
    }

    public string Describe() => Name is null ? Key.Name : $"{Key.Name} named {Name}";

    private object CreateOnce()
    {
        if (_creating)
        {
            throw new InjectionException($"The singleton {Describe()} needs itself to be made.");
        }
        _creating = true;
        try
        {
            return Owner.Make((Type)Target!);
        }
        finally
        {
            _creating = false;
        }
    }
}

internal enum BindingKind
{
    None,
    Value,
    Singleton,
    Transient,
}
