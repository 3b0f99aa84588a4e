using System;
using System.Collections;

namespace Pello.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The runtime calls the hooks below; a hook that throws is
/// logged and ends only itself. <see cref="OnCreated"/> and <see cref="OnEnabled"/> run inside the call that
/// places the component in a live, active tree; <see cref="OnFirstFrame"/> runs later, before its first frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal bool IsDestroyed { get; set; }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    internal bool HookEnabled { get; set; }

    internal HookSet Hooks { get; private set; } = HookSet.None;

    /// <summary>Whether a routine was ever started for this component, so that stopping those of one that never started any scans nothing.</summary>
    internal bool StartedRoutines { get; set; }

    /// <summary>Whether a delayed call was ever bound to this component, so that cancelling those of one that made none scans nothing.</summary>
    internal bool MadeInvokes { get; set; }

    protected Component()
    {
        Hooks = HookScan.For(GetType());
    }

    /// <summary>Switches the component alone on or off; hooks follow when its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            Object?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, with its object active in the hierarchy and alive.</summary>
    public bool IsActiveAndEnabled => HookEnabled;

    public string Name => Object.Name;

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>
    /// The immediate-style interface pass, after the late hooks and before drawing: calls to <c>Gui</c> and
    /// <c>GuiLayout</c> made here draw and answer this frame. It runs twice a frame, first to measure automatic
    /// layouts (<c>Gui.IsLayoutPass</c>), when nothing is drawn and no control answers, then to draw.
    /// </summary>
    protected virtual void OnGui()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The app was minimised (true) or restored (false).</summary>
    protected virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected virtual void OnAppFocus(bool focused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }

    internal void RunCreated() => OnCreated();

    /// <summary>Told as the hooks are switched on or off, before the hook runs, for engine parts that count such changes.</summary>
    internal virtual void HooksSwitched()
    {
    }

    internal void RunEnabled() => OnEnabled();

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    internal void RunPhysicsStep() => OnPhysicsStep();

    internal void RunGui() => OnGui();

    internal void RunDisabled() => OnDisabled();

    internal void RunDestroyed() => OnDestroyed();

    internal void RunAppPause(bool paused) => OnAppPause(paused);

    internal void RunAppFocus(bool focused) => OnAppFocus(focused);

    internal void RunAppQuit() => OnAppQuit();

    /// <summary>Destroys this component alone at the end of the frame; its object stays.</summary>
    public void Destroy() => Runtime.Destroyer.Queue(this);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    /// <summary>
    /// Starts a routine on this component: it runs at once up to its first wait. Gives none when it ended in that
    /// step, or when the object is inactive (which is logged as an error).
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the running routine made from this enumerator.</summary>
    public void StopRoutine(IEnumerator routine) => Runtime.Routines.Stop(this, routine);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls <paramref name="call"/> after <paramref name="seconds"/> of game time, also while disabled; cancelled when this component is destroyed. 0 means the next frame.</summary>
    public void Invoke(Action call, double seconds) => Runtime.Invokes.Add(this, call, seconds, -1, scaled: true);

    /// <summary>Calls <paramref name="call"/> after <paramref name="seconds"/> and then every <paramref name="period"/> seconds.</summary>
    public void InvokeRepeating(Action call, double seconds, double period) => Runtime.Invokes.Add(this, call, seconds, period, scaled: true);

    /// <summary>Cancels the pending calls of <paramref name="call"/>, or all of this component's when none is given.</summary>
    public void CancelInvoke(Action? call = null) => Runtime.Invokes.Cancel(this, call);

    public bool IsInvoking(Action? call = null) => Runtime.Invokes.IsPending(this, call);

    /// <summary>A field-by-field copy of this component, detached and never run.</summary>
    internal Component CloneDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Object = null!;
        copy.Created = false;
        copy.Started = false;
        copy.StartQueued = false;
        copy.HookEnabled = false;
        copy.IsDestroyed = false;
        copy.StartedRoutines = false;
        copy.MadeInvokes = false;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Lets a component drop state a copy must not share (caches, handles); fields are copied already.</summary>
    protected virtual void OnCloned()
    {
    }

    public override string ToString() => $"{Object?.Name ?? "?"} ({GetType().Name})";
}
