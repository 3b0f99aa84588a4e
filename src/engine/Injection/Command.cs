namespace Pello.Engine.Injection;

/// <summary>
/// One action run when a signal is dispatched: a new command is made by the context that bound it (with
/// constructor and member injection) for every dispatch, and executed with the signal's arguments.
/// </summary>
public abstract class Command
{
    public abstract void Execute();
}

/// <summary>A command run by a signal with one argument.</summary>
public abstract class Command<T>
{
    public abstract void Execute(T value);
}

/// <summary>A command run by a signal with two arguments.</summary>
public abstract class Command<T1, T2>
{
    public abstract void Execute(T1 first, T2 second);
}

/// <summary>A command run by a signal with three arguments.</summary>
public abstract class Command<T1, T2, T3>
{
    public abstract void Execute(T1 first, T2 second, T3 third);
}
