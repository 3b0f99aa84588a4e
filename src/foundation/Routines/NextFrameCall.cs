using System;
using System.Collections.Generic;
using System.Threading;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The main-thread queue: callbacks queued from any thread run once, in order, at the top of the next frame. It
/// also batches the saves of the stored settings: many writes in one frame lead to one save on the next.
/// </summary>
public class NextFrameCall : AgentObject<NextFrameCall>
{
    private static readonly List<Action> queue = new(8);
    private static readonly List<Action> buffer = new(8);
    private static readonly Lock Gate = new();
    private static readonly Action SaveAction = StoredSettings.Save;
    private static volatile bool pending;

    /// <summary>Queues <paramref name="action"/> for the next frame; callable from any thread.</summary>
    public static void Add(Action? action)
    {
        if (action is null)
        {
            Log.Error("NextFrameCall Add empty Action");
            return;
        }
        lock (Gate)
        {
            queue.Add(action);
            pending = true;
        }
        EnsureAgent();
    }

    /// <summary>Queues <paramref name="action"/> unless an equal callback (same target and method) is queued.</summary>
    public static void AddOneTimeCall(Action? action)
    {
        if (action is null)
        {
            Log.Error("NextFrameCall Add empty Action");
            return;
        }
        lock (Gate)
        {
            if (Contains(action))
            {
                return;
            }
            queue.Add(action);
            pending = true;
        }
        EnsureAgent();
    }

    /// <summary>Whether an equal callback is queued.</summary>
    public static bool Contains(Action action)
    {
        lock (Gate)
        {
            foreach (var queued in queue)
            {
                if (queued.Equals(action))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Asks for one save of the stored settings on the next frame.</summary>
    public static void SavePrefs() => AddOneTimeCall(SaveAction);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsAgent)
        {
            Pump.Install();
        }
    }

    /// <summary>Runs the queued batch; callbacks queued meanwhile wait for the following frame.</summary>
    private static void RunQueued()
    {
        if (!pending)
        {
            return;
        }
        lock (Gate)
        {
            if (queue.Count == 0)
            {
                return;
            }
            buffer.AddRange(queue);
            queue.Clear();
            pending = false;
        }
        foreach (var callback in buffer)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Utils.LogException(e, "NextFramecall");
            }
        }
        buffer.Clear();
    }

    private static void EnsureAgent()
    {
        if (HasAgent)
        {
            return;
        }
        try
        {
            if (!Runtime.Current.IsMainThread)
            {
                throw new InvalidOperationException("The queue's agent can only be made on the main thread.");
            }
            CheckAgent();
        }
        catch (Exception e)
        {
            // A call from another thread before the agent exists: the callback waits until it does.
            Utils.LogException(e, "NextFrameCall");
        }
    }

    /// <summary>Runs the queue at the top of every frame, before input and updates, while the agent lives.</summary>
    private sealed class Pump : IRuntimeSystem
    {
        public static void Install() => Runtime.Current.GetOrAddSystem<Pump>();

        public void Run(FramePhase phase)
        {
            if (phase == FramePhase.FrameStart && HasAgent)
            {
                RunQueued();
            }
        }
    }
}
