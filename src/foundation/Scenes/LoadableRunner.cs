/*
 * Walks a loadable's routines depth first on an explicit stack. Each MoveNext steps the top
 * routine, pops it once it ends or throws, pushes a yielded routine, and returns to the host only
 * with some other value. When the stack is empty it yields one last wait, and the call after that
 * returns false.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo;

public partial class SceneLoaderBase
{
    /// <summary>
    /// Runs one loadable's routine with its nested routines stepped inline, in the same frame; whatever else a step
    /// yields (a wait, a load) goes to the routine host. A throwing step ends its routine, which is logged.
    /// </summary>
    private sealed class LoadableRunner(ILoadable loadable, LoadResources loader) : IEnumerator
    {
        /// <summary>
        /// Initial capacity only; deeper nesting makes the stack grow.
        /// </summary>
        private const int StackRoom = 5;

        private readonly Stack<IEnumerator> _stack = new(StackRoom);
        private bool _started;
        private bool _finished;
        private bool _resumed;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            if (_finished)
            {
                return false;
            }
            if (!_started)
            {
                _started = true;
                LogMessage("Load resources for scene: " + loadable.identifier);
                if (StartTrace.Enabled)
                {
                    StartTrace.Mark("loading " + loadable.identifier);
                }
                // A null routine leaves the stack empty, so this same call goes straight to the
                // final wait.
                if (loadable.GetEnumerator() is { } routine)
                {
                    _stack.Push(routine);
                }
            }
            else if (_resumed)
            {
                loader.HandleMessage(loadable.GetProgressBytesString());
            }
            while (_stack.Count > 0)
            {
                var top = _stack.Peek();
                if (!TryStep(top))
                {
                    _stack.Pop();
                    continue;
                }
                loader.UpdateLoadPercent(loadable.progress);
                // If A yields B and B yields null, the stack holds A and B and the host gets null;
                // the next call steps B, and once B ends, A resumes within that call.
                if (top.Current is IEnumerator nested)
                {
                    _stack.Push(nested);
                    continue;
                }
                Current = top.Current;
                _resumed = true;
                return true;
            }
            // One frame's end passes after the loadable, done or not.
            _finished = true;
            if (StartTrace.Enabled)
            {
                StartTrace.Mark("loaded " + loadable.identifier);
            }
            Current = Wait.EndOfFrame;
            return true;
        }

        public void Reset()
        {
        }

        /// <summary>
        /// Returning false on a throw looks like a normal end, so only the failing routine is
        /// popped and its parent carries on.
        /// </summary>
        private static bool TryStep(IEnumerator routine)
        {
            try
            {
                return routine.MoveNext();
            }
            catch (Exception e)
            {
                Utils.LogException(e, Tag + "Loadable");
                return false;
            }
        }
    }
}
