/*
 * Runs enumerator-based routines, stepping each at the point in the frame that its last yield
 * asked for. `Start` runs a body up to its first wait at once; later the frame, end-of-frame and
 * physics passes pick the ready ones through `RunWhere`, and `ResumeWaitingOn` wakes those tied to
 * a finished scene load. All of them go through `Step`, which records on the routine what it waits
 * for next. Stopping only clears `IsRunning`; the entry leaves `_running` at the end of the next
 * `RunWhere` pass.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>Steps every running routine at its point in the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _running = [];
    /// <summary>
    /// A snapshot of `_running` for one pass: a stepped body may call `Start`, and adding to the
    /// list being enumerated would throw.
    /// </summary>
    private readonly List<Routine> _batch = [];
    private static readonly Func<Routine, bool> FrameReady = ReadyThisFrame;
    private static readonly Func<Routine, bool> EndOfFrameReady = static r => r.Waiting == WaitKind.EndOfFrame;
    /// <summary>
    /// For this wait `DueTime` holds a step count, not a time: yielded at count 7, the routine is
    /// ready once the count is 8.
    /// </summary>
    private static readonly Func<Routine, bool> PhysicsReady = static r => r.Waiting == WaitKind.PhysicsStep && Runtime.PhysicsStepCount > r.DueTime;

    public Routine? Start(Component? owner, IEnumerator body)
    {
        if (owner is not null && (!owner.Object.ActiveInHierarchy || owner.IsDestroyed))
        {
            Log.Error($"Routine couldn't be started because the object '{owner.Object.Name}' is inactive.");
            return null;
        }
        var routine = new Routine(owner, body) { StartFrame = Time.FrameCount };
        if (owner is not null)
        {
            owner.StartedRoutines = true;
        }
        // Listed before its first step, so a body that stops its owner's routines during that step
        // is found too.
        _running.Add(routine);
        Step(routine);
        // Null also when the body ended, failed or was stopped within this first step.
        return routine.IsRunning ? routine : null;
    }

    public void Stop(Component owner, IEnumerator body)
    {
        if (!owner.StartedRoutines)
        {
            return;
        }
        foreach (var r in _running)
        {
            // Matches the outermost enumerator only; one nested inside a routine finds nothing.
            if (r.Owner == owner && r.Body == body)
            {
                r.IsRunning = false;
            }
        }
    }

    /// <summary>Stops every routine of <paramref name="owner"/>; the destruction and deactivation of every component ask this, most of them having none.</summary>
    public void StopAll(Component owner)
    {
        if (!owner.StartedRoutines)
        {
            return;
        }
        foreach (var r in _running)
        {
            if (r.Owner == owner)
            {
                r.IsRunning = false;
            }
        }
    }

    /// <summary>The routine step of the frame: resumes those waiting on a frame, on time, or on a condition.</summary>
    public void RunFrame() => RunWhere(FrameReady);

    /// <summary>
    /// Has no `StartFrame` test, so a routine that yielded earlier in this frame can resume in it.
    /// </summary>
    public void RunEndOfFrame() => RunWhere(EndOfFrameReady);

    public void RunAfterPhysicsStep() => RunWhere(PhysicsReady);

    /// <summary>
    /// Includes routines that have ended but are not yet swept out by `RunWhere`.
    /// </summary>
    public int Count => _running.Count;

    /// <summary>Resumes, at once, the routines that yielded <paramref name="load"/>: it has just finished.</summary>
    public void ResumeWaitingOn(SceneLoadOperation load)
    {
        _batch.AddRange(_running);
        foreach (var r in _batch)
        {
            if (r.IsRunning && r.Waiting == WaitKind.SceneLoad && r.Load == load)
            {
                // Cleared before the step, since the body may yield another load that a later
                // clear would erase.
                r.Load = null;
                Step(r);
            }
        }
        _batch.Clear();
    }

    private static bool ReadyThisFrame(Routine r)
    {
        // `Step` renews `StartFrame` at each yield: a wait of zero seconds yielded in frame 10
        // resumes in frame 11 at the earliest.
        if (r.StartFrame >= Time.FrameCount)
        {
            return false;
        }
        // End-of-frame and physics waits fall to the default, as their own passes resume them. The
        // fallback of false for a condition counts as the wait being over.
        return r.Waiting switch
        {
            WaitKind.Frame => true,
            WaitKind.GameSeconds => Time.GameTime >= r.DueTime,
            WaitKind.RealSeconds => Time.RealTime >= r.DueTime,
            WaitKind.Routine => r.Awaited is not { IsRunning: true },
            WaitKind.Condition => !Runtime.Guard(r.Condition!, static c => c.KeepWaiting, fallback: false),
            WaitKind.SceneLoad => true,
            _ => false,
        };
    }

    private void RunWhere(Func<Routine, bool> ready)
    {
        _batch.AddRange(_running);
        foreach (var r in _batch)
        {
            // Tested just before each step, not up front: an earlier routine in the batch may have
            // stopped this one, or been the one it awaits, which then lets it resume in the same
            // pass.
            if (r.IsRunning && ready(r))
            {
                Step(r);
            }
        }
        _batch.Clear();
        _running.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>
    /// Advances the innermost enumerator on the stack until the routine has something to wait for
    /// or ends.
    /// </summary>
    private static void Step(Routine routine)
    {
        while (routine.IsRunning)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                // A throw in a nested enumerator ends the whole routine; the parents below it on
                // the stack don't get to catch it.
                routine.IsRunning = false;
                return;
            }
            // The body may have stopped its own routine during `MoveNext`; what it yielded is then
            // ignored.
            if (!routine.IsRunning)
            {
                return;
            }
            if (!moved)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    routine.IsRunning = false;
                    return;
                }
                // A finished nested routine resumes its parent in the same step.
                continue;
            }
            routine.StartFrame = Time.FrameCount;
            switch (top.Current)
            {
                case IEnumerator nested:
                    // The nested body starts in this same step, without a frame lost.
                    routine.Stack.Push(nested);
                    continue;
                case Routine other:
                    if (!other.IsRunning)
                    {
                        continue;
                    }
                    routine.Waiting = WaitKind.Routine;
                    routine.Awaited = other;
                    return;
                case WaitSeconds wait:
                    routine.Waiting = WaitKind.GameSeconds;
                    // Fixed at the yield, so changing `Seconds` afterwards does not move a wait
                    // under way.
                    routine.DueTime = Time.GameTime + wait.Seconds;
                    return;
                case WaitRealSeconds wait:
                    routine.Waiting = WaitKind.RealSeconds;
                    routine.DueTime = Time.RealTime + wait.Seconds;
                    return;
                case WaitEndOfFrame:
                    routine.Waiting = WaitKind.EndOfFrame;
                    return;
                case WaitPhysicsStep:
                    routine.Waiting = WaitKind.PhysicsStep;
                    routine.DueTime = Runtime.PhysicsStepCount;
                    return;
                case SceneLoadOperation load:
                    // One frame, or less: a finished load wakes it before the new scene's first-frame hooks.
                    routine.Waiting = WaitKind.SceneLoad;
                    routine.Load = load;
                    return;
                case IYield condition:
                    routine.Waiting = WaitKind.Condition;
                    routine.Condition = condition;
                    return;
                default:
                    // Null and any value not matched above wait for the next frame.
                    routine.Waiting = WaitKind.Frame;
                    return;
            }
        }
    }
}
