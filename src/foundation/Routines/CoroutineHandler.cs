using System;
using System.Collections;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Hosts of frame-stepped routines: the persistent host lives on the service container for the whole run; the
/// per-scene host lives on an object of the active scene and stops its routines when that scene goes.
/// </summary>
public class CoroutineHandler : AgentObject<CoroutineHandler>
{
    /// <summary>The per-scene host, or none.</summary>
    public static ForThisScene? coroutinesOnScene { get; private set; }

    /// <summary>Runs <paramref name="routine"/> on the persistent host, or on the per-scene host when <paramref name="bindOnScene"/>.</summary>
    public static Routine? Start(IEnumerator routine, bool bindOnScene = false)
    {
        Component host = bindOnScene ? SceneHost() : PersistentHost();
        return host.StartRoutine(routine);
    }

    /// <summary>Waits for <paramref name="instruction"/>, then calls <paramref name="callback"/> (again and again when <paramref name="repeating"/>).</summary>
    public static Routine? Start(object instruction, Action callback, bool bindOnScene = true, bool repeating = false) =>
        Start(InstructionCallback(instruction, callback, repeating), bindOnScene);

    public static Routine? StartOnScene(IEnumerator routine) => Start(routine, true);

    /// <summary>A routine that waits for the instruction and then calls back; not started.</summary>
    public static Wait InstructionCallback(object instruction, Action callback, bool repeating) => new(instruction, callback, repeating);

    public static void Stop(Routine? handle) => handle?.Stop();

    /// <summary>Stops the routine made from <paramref name="routine"/> on whichever host runs it.</summary>
    public static void Stop(IEnumerator? routine)
    {
        if (routine is null)
        {
            return;
        }
        if (HasAgent)
        {
            agent!.StopRoutine(routine);
        }
        if (coroutinesOnScene.IsAlive())
        {
            coroutinesOnScene!.StopRoutine(routine);
        }
    }

    /// <summary>Stops every routine of the per-scene host.</summary>
    public static void StopAllOnScene()
    {
        if (coroutinesOnScene.IsAlive())
        {
            coroutinesOnScene!.StopAllRoutines();
        }
    }

    private static CoroutineHandler PersistentHost()
    {
        CheckAgent();
        return agent!;
    }

    private static ForThisScene SceneHost()
    {
        if (!coroutinesOnScene.IsAlive())
        {
            var host = new SceneObject("CoroutineOnScene");
            coroutinesOnScene = host.Add<ForThisScene>();
            Scene.Active.Add(host);
        }
        return coroutinesOnScene!;
    }

    /// <summary>The per-scene host's component; it clears the host slot when its scene goes.</summary>
    public sealed class ForThisScene : Component
    {
        protected override void OnDestroyed()
        {
            if (coroutinesOnScene == this)
            {
                coroutinesOnScene = null;
            }
        }
    }

    /// <summary>A routine that yields its instruction and calls back when that has completed; it can repeat.</summary>
    public sealed class Wait : IEnumerator
    {
        private readonly Action _callback;
        private readonly bool _repeating;
        private readonly object _instruction;

        public Wait(object instruction, Action callback, bool repeating)
        {
            _instruction = instruction;
            _callback = callback;
            _repeating = repeating;
        }

        /// <summary>A wait of <paramref name="delay"/> seconds of game time, or of unscaled time when <paramref name="realtime"/>.</summary>
        public Wait(double delay, Action callback, bool repeating, bool realtime)
            : this(realtime ? new WaitRealtime(delay) : new WaitSeconds(delay), callback, repeating)
        {
        }

        public bool callAction { get; private set; }

        public object? Current => callAction ? _instruction : null;

        public bool MoveNext()
        {
            if (!callAction)
            {
                callAction = true;
                return true;
            }
            try
            {
                _callback();
            }
            catch (Exception e)
            {
                Utils.LogException(e, "CoroutineHandler");
            }
            if (!_repeating)
            {
                return false;
            }
            ResetInstruction();
            return true;
        }

        public void Reset()
        {
            ResetInstruction();
            callAction = false;
        }

        private void ResetInstruction()
        {
            switch (_instruction)
            {
                case WaitRealtime realtime:
                    realtime.Reset();
                    break;
                case IEnumerator nested:
                    try
                    {
                        nested.Reset();
                    }
                    catch (Exception)
                    {
                        // A nested routine that cannot restart is yielded as it is.
                    }
                    break;
            }
        }
    }

    /// <summary>Waits <see cref="delay"/> seconds of unscaled time from when it is made or reset.</summary>
    public sealed class WaitRealtime : IYield
    {
        public WaitRealtime(double delay)
        {
            this.delay = delay;
            waitTime = Time.UnscaledTime + delay;
        }

        public double delay { get; }

        public double waitTime { get; private set; }

        public bool KeepWaiting => Time.UnscaledTime < waitTime;

        public void Reset() => waitTime = Time.UnscaledTime + delay;
    }
}
