using System.Collections;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>A running routine: an enumerator stepped once a frame, or when what it waits for has come.</summary>
public sealed class Routine
{
    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
        Stack.Push(body);
    }

    internal Component? Owner { get; }

    internal IEnumerator Body { get; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal WaitKind Waiting { get; set; }

    internal double DueTime { get; set; }

    internal int StartFrame { get; set; }

    internal Routine? Awaited { get; set; }

    internal IYield? Condition { get; set; }

    internal SceneLoadOperation? Load { get; set; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>Ends the routine; it does not resume.</summary>
    public void Stop() => IsRunning = false;
}

internal enum WaitKind
{
    Frame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    PhysicsStep,
    Routine,
    Condition,
    SceneLoad,
}
