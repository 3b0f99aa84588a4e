using System;

namespace Pello.Engine.Injection;

/// <summary>A typed message without arguments; bind one as a singleton and commands to it in a context.</summary>
public class Signal : SignalBase<Action>
{
    public void Dispatch()
    {
        foreach (var entry in BeginDispatch())
        {
            Runtime.Guard(entry.Listener, static l => l());
        }
    }
}

/// <summary>A typed message with one argument.</summary>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Dispatch(T value)
    {
        foreach (var entry in BeginDispatch())
        {
            try
            {
                entry.Listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}

/// <summary>A typed message with two arguments.</summary>
public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Dispatch(T1 first, T2 second)
    {
        foreach (var entry in BeginDispatch())
        {
            try
            {
                entry.Listener(first, second);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}

/// <summary>A typed message with three arguments.</summary>
public class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Dispatch(T1 first, T2 second, T3 third)
    {
        foreach (var entry in BeginDispatch())
        {
            try
            {
                entry.Listener(first, second, third);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
