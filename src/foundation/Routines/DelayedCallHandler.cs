using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Delayed calls on the routine hosts. "Undestroyable" calls run on the persistent host; the others belong to the
/// current scene and are lost when it unloads.
/// </summary>
public static class DelayedCallHandler
{
    /// <summary>Calls back once after <paramref name="t"/> seconds of unscaled time.</summary>
    public static Routine? DelayedCall(Action callback, double t, bool undestroyable = true) =>
        CoroutineHandler.Start(new CoroutineHandler.Wait(t, callback, repeating: false, realtime: true), !undestroyable);

    /// <summary>Calls back once after <paramref name="t"/> seconds of game time.</summary>
    public static Routine? DelayedCallScaled(Action callback, double t, bool undestroyable = true) =>
        CoroutineHandler.Start(new CoroutineHandler.Wait(t, callback, repeating: false, realtime: false), !undestroyable);

    public static void StopDelayedCall(Routine? handle) => CoroutineHandler.Stop(handle);

    /// <summary>
    /// Calls back after <paramref name="time"/> seconds; a time below this frame's delta queues the call for the next
    /// frame and gives no handle.
    /// </summary>
    public static Routine? Invoke(this object any, Action callback, double time, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (time < Time.DeltaTime)
        {
            NextFrameCall.Add(callback);
            return null;
        }
        return CoroutineHandler.Start(new CoroutineHandler.Wait(time, callback, repeating: false, realtime), !undestroyable);
    }

    /// <summary>Calls back every <paramref name="repeat_rate"/> seconds, the first time after one interval, until stopped.</summary>
    public static Routine? InvokeRepeating(this object any, Action callback, double repeat_rate, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (repeat_rate <= 0)
        {
            throw new ArgumentException("cannot be zero", nameof(repeat_rate));
        }
        return CoroutineHandler.Start(new CoroutineHandler.Wait(repeat_rate, callback, repeating: true, realtime), !undestroyable);
    }
}
