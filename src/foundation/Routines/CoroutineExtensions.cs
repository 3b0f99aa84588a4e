using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>Operations on running routine handles.</summary>
public static class CoroutineExtensions
{
    public static void Kill(this Routine? handle) => CoroutineHandler.Stop(handle);

    /// <summary>Calls <paramref name="complete"/> once the routine <paramref name="target"/> has ended.</summary>
    public static Routine? OnComplete(this Routine target, Action complete, bool bindOnScene = true) =>
        CoroutineHandler.Start(target, complete, bindOnScene);
}
