using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>Carries out destruction: deferred to the end of the frame, after a delay in game time, or at once.</summary>
internal sealed class Destroyer
{
    private readonly List<SceneObject> _objects = [];
    private readonly List<Component> _components = [];
    // The objects themselves hold their due time: a list of plain objects runs code compiled ahead of time.
    private readonly List<SceneObject> _timed = [];
    private readonly List<SceneObject> _batch = [];
    private readonly List<Component> _componentBatch = [];

    public void Queue(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyQueued)
        {
            return;
        }
        obj.DestroyQueued = true;
        _objects.Add(obj);
    }

    public void Queue(Component component)
    {
        if (component.IsDestroyed || _components.Contains(component))
        {
            return;
        }
        _components.Add(component);
    }

    public void QueueAfter(SceneObject obj, double seconds)
    {
        if (seconds <= 0)
        {
            Queue(obj);
            return;
        }
        if (double.IsPositiveInfinity(obj.DestroyDue))
        {
            _timed.Add(obj);
        }
        // Asked twice, the sooner time holds.
        obj.DestroyDue = Math.Min(obj.DestroyDue, Time.GameTime + seconds);
    }

    /// <summary>Moves timed destructions whose time has come into the queue.</summary>
    public void PromoteDue()
    {
        for (var i = _timed.Count - 1; i >= 0; i--)
        {
            var obj = _timed[i];
            if (obj.DestroyDue <= Time.GameTime)
            {
                _timed.RemoveAt(i);
                obj.DestroyDue = double.PositiveInfinity;
                Queue(obj);
            }
        }
    }

    /// <summary>The end-of-frame step: destroys everything queued, including what those destructions queue.</summary>
    public void Flush()
    {
        PromoteDue();
        while (_objects.Count > 0 || _components.Count > 0)
        {
            _componentBatch.AddRange(_components);
            _components.Clear();
            foreach (var c in _componentBatch)
            {
                DestroyNow(c);
            }
            _componentBatch.Clear();
            _batch.AddRange(_objects);
            _objects.Clear();
            foreach (var o in _batch)
            {
                DestroyNow(o);
            }
            _batch.Clear();
        }
    }

    /// <summary>Disables the whole tree, runs the destroyed hooks of components that were ever created, and removes it.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        obj.DestroyQueued = true;
        // Disable first while the scene is still the one the object lives in, so hooks see it as it was.
        obj.SetActive(false);
        RunDestroyedHooks(obj);
        obj.Detach();
    }

    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component.HookEnabled)
        {
            Runtime.Lifecycle.Disable(component);
        }
        component.IsDestroyed = true;
        Runtime.Invokes.Cancel(component, null);
        if (component.Created)
        {
            Runtime.Guard(component, static c => c.RunDestroyed());
        }
        component.Object.RemoveComponent(component);
    }

    private static void RunDestroyedHooks(SceneObject obj)
    {
        var children = obj.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (i < children.Count)
            {
                RunDestroyedHooks(children[i]);
            }
        }
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }
            c.IsDestroyed = true;
            Runtime.Invokes.Cancel(c, null);
            Runtime.Routines.StopAll(c);
            if (c.Created)
            {
                Runtime.Guard(c, static x => x.RunDestroyed());
            }
        }
        obj.MarkDestroyed();
    }
}
