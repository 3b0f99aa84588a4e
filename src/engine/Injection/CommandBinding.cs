namespace Pello.Engine.Injection;

/// <summary>Binds commands to a signal without arguments; they stop running when the context ends.</summary>
public sealed class CommandBinding
{
    private readonly Context _context;
    private readonly Signal _signal;

    internal CommandBinding(Context context, Signal signal)
    {
        _context = context;
        _signal = signal;
    }

    /// <summary>Makes and executes a <typeparamref name="TCommand"/> at every dispatch, after the commands bound before it.</summary>
    public CommandBinding Run<TCommand>() where TCommand : Command
    {
        void Listener() => _context.Create<TCommand>().Execute();
        _signal.AddListener(Listener);
        _context.Track(() => _signal.RemoveListener(Listener));
        return this;
    }
}

/// <summary>Binds commands to a signal with one argument.</summary>
public sealed class CommandBinding<T>
{
    private readonly Context _context;
    private readonly Signal<T> _signal;

    internal CommandBinding(Context context, Signal<T> signal)
    {
        _context = context;
        _signal = signal;
    }

    public CommandBinding<T> Run<TCommand>() where TCommand : Command<T>
    {
        void Listener(T value) => _context.Create<TCommand>().Execute(value);
        _signal.AddListener(Listener);
        _context.Track(() => _signal.RemoveListener(Listener));
        return this;
    }
}

/// <summary>Binds commands to a signal with two arguments.</summary>
public sealed class CommandBinding<T1, T2>
{
    private readonly Context _context;
    private readonly Signal<T1, T2> _signal;

    internal CommandBinding(Context context, Signal<T1, T2> signal)
    {
        _context = context;
        _signal = signal;
    }

    public CommandBinding<T1, T2> Run<TCommand>() where TCommand : Command<T1, T2>
    {
        void Listener(T1 first, T2 second) => _context.Create<TCommand>().Execute(first, second);
        _signal.AddListener(Listener);
        _context.Track(() => _signal.RemoveListener(Listener));
        return this;
    }
}

/// <summary>Binds commands to a signal with three arguments.</summary>
public sealed class CommandBinding<T1, T2, T3>
{
    private readonly Context _context;
    private readonly Signal<T1, T2, T3> _signal;

    internal CommandBinding(Context context, Signal<T1, T2, T3> signal)
    {
        _context = context;
        _signal = signal;
    }

    public CommandBinding<T1, T2, T3> Run<TCommand>() where TCommand : Command<T1, T2, T3>
    {
        void Listener(T1 first, T2 second, T3 third) => _context.Create<TCommand>().Execute(first, second, third);
        _signal.AddListener(Listener);
        _context.Track(() => _signal.RemoveListener(Listener));
        return this;
    }
}
