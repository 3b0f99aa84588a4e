using System;

namespace Tolvo;

/// <summary>Another name for the main-thread queue.</summary>
public abstract class MainThreadDispatcher : NextFrameCall
{
    public static void Enqueue(Action action) => Add(action);
}
