namespace Pello.Engine.Injection;

/// <summary>
/// Says what a bound type gives: <c>context.Bind&lt;IStore&gt;().ToSingleton&lt;FileStore&gt;().CrossContext()</c>.
/// The steps may come in any order; the binding takes effect with its target and moves with each later step.
/// </summary>
public sealed class BindingBuilder<T> where T : class
{
    private readonly Binding _binding;
    private readonly Context _context;
    private bool _filed;

    internal BindingBuilder(Context context, Binding binding)
    {
        _context = context;
        _binding = binding;
    }

    /// <summary>Always gives <paramref name="value"/>, as it is: a value is not injected.</summary>
    public BindingBuilder<T> ToValue(T value) => Set(BindingKind.Value, value);

    /// <summary>Gives one <typeparamref name="T"/>, made, injected and initialised on first use.</summary>
    public BindingBuilder<T> ToSingleton() => Set(BindingKind.Singleton, typeof(T));

    /// <summary>Gives one <typeparamref name="TImplementation"/>, made on first use.</summary>
    public BindingBuilder<T> ToSingleton<TImplementation>() where TImplementation : class, T => Set(BindingKind.Singleton, typeof(TImplementation));

    /// <summary>Gives a new <typeparamref name="TImplementation"/> each time it is asked for.</summary>
    public BindingBuilder<T> To<TImplementation>() where TImplementation : class, T => Set(BindingKind.Transient, typeof(TImplementation));

    /// <summary>Files the binding under <paramref name="name"/>: only requests for that name see it.</summary>
    public BindingBuilder<T> Named(object name)
    {
        var previous = _binding.Name;
        _binding.Name = name;
        Refile(previous, _binding.IsCrossContext);
        return this;
    }

    /// <summary>Makes the binding visible to every context of the app, and lets it outlive this one.</summary>
    public BindingBuilder<T> CrossContext()
    {
        var was = _binding.IsCrossContext;
        _binding.IsCrossContext = true;
        Refile(_binding.Name, was);
        return this;
    }

    private BindingBuilder<T> Set(BindingKind kind, object target)
    {
        _binding.Kind = kind;
        _binding.Target = target;
        if (!_filed)
        {
            _filed = true;
            _context.File(_binding, _binding.Name, _binding.IsCrossContext);
        }
        return this;
    }

    private void Refile(object? previousName, bool wasCrossContext)
    {
        if (_filed)
        {
            _context.File(_binding, previousName, wasCrossContext);
        }
    }
}
