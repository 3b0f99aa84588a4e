/*
 * Takes components through creation, enabling, first frame and disabling, and keeps the hook lists
 * that Runtime walks each frame. Activating an object leads through CreateAndEnable to Enable,
 * which registers the component and queues its first-frame hook; Runtime.Frame runs that queue
 * before and after physics. The flags on the component record how far it has come and are set
 * before the matching hook runs, so a hook that calls back in here sees the new state. Hooks run
 * under Runtime.Guard, so one that throws is logged and the rest go on.
 */
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>Runs the created, enabled, first-frame and disabled hooks and keeps the lists of components that want per-frame calls.</summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// StartQueued keeps a component from being in here twice. One disabled while waiting stays
    /// listed, and RunPendingStarts drops it.
    /// </summary>
    private readonly List<Component> _pendingStarts = [];
    private readonly List<Component> _startBatch = [];

    public HookList Frame { get; } = new();

    public HookList LateFrame { get; } = new();

    public HookList PhysicsStep { get; } = new();

    public HookList AppEvents { get; } = new();

    /// <summary>Components that draw an immediate-style interface every frame.</summary>
    public HookList Gui { get; } = new();

    /// <summary>Creates and enables the components of a newly active object, then its active children, in hierarchy order.</summary>
    public void ActivateObject(SceneObject obj)
    {
        var components = obj.ComponentList;
        // Walked by index with the count read again each turn, because a hook may add components
        // to this object; a foreach would throw then.
        for (var i = 0; i < components.Count; i++)
        {
            CreateAndEnable(components[i]);
            // A hook may have switched this object off. Going on would run created hooks on an
            // inactive object.
            if (!obj.ActiveInHierarchy)
            {
                return;
            }
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActivation();
            if (!obj.ActiveInHierarchy)
            {
                return;
            }
        }
    }

    public void DeactivateObject(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Only a component that was enabled gets the disabled hook, so the two hooks stay
            // paired.
            if (c.HookEnabled)
            {
                Disable(c);
            }
            // Routines end with their object's deactivation, not with their component's.
            Runtime.Routines.StopAll(c);
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActivation();
        }
    }

    public void CreateAndEnable(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        // The created hook runs once, even for a component whose Enabled is false; only the
        // enabled hook waits for that.
        if (!component.Created)
        {
            component.Created = true;
            Runtime.Guard(component, static c => c.RunCreated());
        }
        // Checked after the created hook, which may have destroyed or disabled the component or
        // deactivated its object.
        if (component.Enabled && !component.HookEnabled && !component.IsDestroyed && component.Object.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    /// <summary>
    /// Callers must have checked that the component is not enabled yet. Registering comes before
    /// the enabled hook: if that hook disables its own component, Disable finds it in the lists,
    /// whereas registering afterwards would put a disabled component back.
    /// </summary>
    public void Enable(Component component)
    {
        component.HookEnabled = true;
        component.HooksSwitched();
        Register(component);
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            _pendingStarts.Add(component);
        }
        Runtime.Guard(component, static c => c.RunEnabled());
    }

    public void Disable(Component component)
    {
        component.HookEnabled = false;
        component.HooksSwitched();
        Unregister(component);
        Runtime.Guard(component, static c => c.RunDisabled());
    }

    /// <summary>Runs the first-frame hook of every component enabled since the last call, including ones enabled by those hooks.</summary>
    public void RunPendingStarts()
    {
        // Each round takes the whole queue first, so hooks can add to it freely. If A's hook
        // enables B, B lands in the emptied queue and starts in the second round of the same call.
        while (_pendingStarts.Count > 0)
        {
            _startBatch.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var component in _startBatch)
            {
                // Cleared even when the component is skipped below, so that one disabled while
                // waiting can be queued again by its next Enable.
                component.StartQueued = false;
                if (component.Started || !component.HookEnabled || component.IsDestroyed)
                {
                    continue;
                }
                component.Started = true;
                Runtime.Guard(component, static c => c.RunFirstFrame());
            }
            _startBatch.Clear();
        }
    }

    private void Register(Component component)
    {
        var hooks = component.Hooks;
        if ((hooks & HookSet.Frame) != 0)
        {
            Frame.Add(component);
        }
        if ((hooks & HookSet.LateFrame) != 0)
        {
            LateFrame.Add(component);
        }
        if ((hooks & HookSet.PhysicsStep) != 0)
        {
            PhysicsStep.Add(component);
        }
        if ((hooks & HookSet.AppEvents) != 0)
        {
            AppEvents.Add(component);
        }
        if ((hooks & HookSet.Gui) != 0)
        {
            Gui.Add(component);
            // The interface system runs the pass; it is made when the first such component needs it.
            Ui.UiSystem.Of();
        }
    }

    /// <summary>
    /// Must mirror Register: a hook kind added there but not here would leave disabled components
    /// in its list.
    /// </summary>
    private void Unregister(Component component)
    {
        var hooks = component.Hooks;
        if ((hooks & HookSet.Frame) != 0)
        {
            Frame.Remove(component);
        }
        if ((hooks & HookSet.LateFrame) != 0)
        {
            LateFrame.Remove(component);
        }
        if ((hooks & HookSet.PhysicsStep) != 0)
        {
            PhysicsStep.Remove(component);
        }
        if ((hooks & HookSet.AppEvents) != 0)
        {
            AppEvents.Remove(component);
        }
        if ((hooks & HookSet.Gui) != 0)
        {
            Gui.Remove(component);
        }
    }
}
