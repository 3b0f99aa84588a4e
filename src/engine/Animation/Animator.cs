using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one state at a time, moving on by the first
/// transition whose conditions hold (from any state first), cross-fading placement and colour over a
/// transition's duration, and firing the clips' events on the object's components. A trigger stays set until a
/// transition that tests it is taken or it is reset; writing a flag of a trigger's name sets or clears it.
/// <see cref="Play"/> takes effect at the animator's next step. Each time it is enabled it starts afresh in the
/// default state with the parameters' start values, unless <see cref="KeepStateOnDisable"/>.
/// </summary>
public sealed class Animator : Component, IAnimated, IClipHost
{
    private AnimatorController? _controller;
    private double[] _values = [];
    private ClipCursor _current = new();
    private ClipCursor _next = new();
    private AnimatorState? _state;
    private AnimatorState? _nextState;
    private AnimatorTransition? _transition;
    private double _fade;
    private AnimatorState? _pending;
    private double _pendingTime;
    private PoseTargets? _pose;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _pose?.Clear();
            if (IsActiveAndEnabled)
            {
                Restart();
            }
        }
    }

    /// <summary>Multiplies the time of every state; 0 holds the animation. Below 0 counts as 0.</summary>
    public double Speed { get; set; } = 1;

    /// <summary>Plays on unscaled time, as interface animations do while the game is paused.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Keeps state and parameters across being disabled and enabled again.</summary>
    public bool KeepStateOnDisable { get; set; }

    public AnimatorState? CurrentState => _state;

    /// <summary>The state a running transition leads to.</summary>
    public AnimatorState? NextState => _nextState;

    public AnimatorTransition? CurrentTransition => _transition;

    public bool IsInTransition => _transition is not null;

    /// <summary>Passes of the current state's clip played: 0.5 halfway through the first, 2 after two loops.</summary>
    public double NormalizedTime => _current.NormalizedTime;

    /// <summary>Raised when a state begins: at once for a switch, at the start of a cross-fade.</summary>
    public event Action<Animator, AnimatorState>? StateEntered;

    /// <summary>Raised when a state is left: at once for a switch, at the end of a cross-fade.</summary>
    public event Action<Animator, AnimatorState>? StateExited;

    int IAnimated.AnimatedSlot { get; set; } = -1;

    SceneObject IClipHost.EventTarget => Object;

    /// <summary>The number a parameter can be reached by: a hash of its name, the same in every controller.</summary>
    public static int StringToId(string name)
    {
        // FNV-1a over the characters: stable across runs and processes, unlike string hash codes.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return (int)hash;
    }

    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>Whether the current state carries <paramref name="tag"/>.</summary>
    public bool HasTag(string tag) => _state?.Tag == tag;

    /// <summary>Whether a transition of that name runs now.</summary>
    public bool IsInTransitionNamed(string name) => _transition?.Name == name;

    public void SetTrigger(string name) => Write(name, 1, AnimatorParameterKind.Trigger, AnimatorParameterKind.Trigger);

    public void SetTrigger(int id) => Write(id, null, 1, AnimatorParameterKind.Trigger, AnimatorParameterKind.Trigger);

    public void ResetTrigger(string name) => Write(name, 0, AnimatorParameterKind.Trigger, AnimatorParameterKind.Trigger);

    public void ResetTrigger(int id) => Write(id, null, 0, AnimatorParameterKind.Trigger, AnimatorParameterKind.Trigger);

    /// <summary>Sets a flag; on a trigger of that name it sets or clears the trigger.</summary>
    public void SetBool(string name, bool value) => Write(name, value ? 1 : 0, AnimatorParameterKind.Bool, AnimatorParameterKind.Trigger);

    public void SetBool(int id, bool value) => Write(id, null, value ? 1 : 0, AnimatorParameterKind.Bool, AnimatorParameterKind.Trigger);

    /// <summary>A flag, or whether a trigger is set.</summary>
    public bool GetBool(string name) => Read(name) != 0;

    public void SetInteger(string name, int value) => Write(name, value, AnimatorParameterKind.Int, AnimatorParameterKind.Int);

    public int GetInteger(string name) => (int)Read(name);

    public void SetFloat(string name, double value) => Write(name, value, AnimatorParameterKind.Float, AnimatorParameterKind.Float);

    public double GetFloat(string name) => Read(name);

    /// <summary>
    /// Plays the named state from <paramref name="normalizedTime"/> (in passes), dropping a running transition;
    /// it takes effect at the animator's next step. An unknown name is logged and ignored.
    /// </summary>
    public void Play(string stateName, double normalizedTime = 0)
    {
        if (_controller?.State(stateName) is not { } state)
        {
            Log.Warning($"{Object.Name}: the state machine has no state '{stateName}'.");
            return;
        }
        _pending = state;
        _pendingTime = Math.Max(0, normalizedTime);
    }

    /// <summary>Looks up the animated parts again, after the tree below changed.</summary>
    public void Rebind() => _pose?.Clear();

    protected override void OnEnabled()
    {
        AnimationSystem.Of().Add(this);
        if (!KeepStateOnDisable || _state is null)
        {
            Restart();
        }
    }

    protected override void OnDisabled() => AnimationSystem.Of().Remove(this);

    protected override void OnCloned()
    {
        _values = [];
        _current = new ClipCursor();
        _next = new ClipCursor();
        _state = _nextState = _pending = null;
        _transition = null;
        _pose = null;
        ((IAnimated)this).AnimatedSlot = -1;
    }

    void IAnimated.Advance()
    {
        if (_pending is { } pending)
        {
            _pending = null;
            Enter(pending, _pendingTime);
        }
        if (_controller is null || _state is null)
        {
            return;
        }
        var dt = (Unscaled ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime) * Math.Max(0, Speed);
        var state = _state;
        var before = _current.NormalizedTime;
        _current.Advance(dt * state.Speed, this);
        if (_transition is not null)
        {
            _next.Advance(dt * _nextState!.Speed, this);
            _fade += dt;
            if (_fade >= _transition.Duration)
            {
                FinishTransition();
            }
        }
        WritePose();
        // The pose of the frame is written first, so a state left now still shows where it ended.
        if (_transition is null && ReferenceEquals(_state, state) && _pending is null && TryTransitions(before) && _transition is null)
        {
            WritePose();
        }
    }

    void IClipHost.OnPassEnd(ClipCursor cursor, int passes)
    {
    }

    bool IClipHost.Plays(ClipCursor cursor) => IsActiveAndEnabled && (ReferenceEquals(cursor, _current) || (_transition is not null && ReferenceEquals(cursor, _next)));

    /// <summary>Back to the default state with every parameter at its start value.</summary>
    private void Restart()
    {
        _transition = null;
        _nextState = null;
        _pending = null;
        _state = null;
        if (_controller is null)
        {
            return;
        }
        var parameters = _controller.Parameters;
        if (_values.Length != parameters.Count)
        {
            _values = new double[parameters.Count];
        }
        for (var i = 0; i < parameters.Count; i++)
        {
            _values[i] = parameters[i].Default;
        }
        if (_controller.DefaultState is { } first)
        {
            Enter(first, 0);
        }
    }

    private void Enter(AnimatorState state, double normalizedTime)
    {
        var old = _state;
        _transition = null;
        _nextState = null;
        _state = state;
        _current.Start(state.Clip, normalizedTime * state.Length);
        if (old is not null)
        {
            Raise(StateExited, old);
        }
        Raise(StateEntered, state);
    }

    private bool TryTransitions(double before) => TryTake(_controller!.AnyState.Transitions, before) || TryTake(_state!.Transitions, before);

    private bool TryTake(IReadOnlyList<AnimatorTransition> transitions, double before)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is null && ReferenceEquals(t.To, _state) && !t.CanTransitionToSelf)
            {
                continue;
            }
            if (t.ExitTime is { } exit && !ExitReached(exit, before, _current.NormalizedTime, _state!.Clip?.IsLooping ?? false))
            {
                continue;
            }
            if (!ConditionsHold(t))
            {
                continue;
            }
            Take(t);
            return true;
        }
        return false;
    }

    /// <summary>A one-shot, or an exit time of a pass or more, stays reached; in a loop a share of a pass is met once each pass.</summary>
    private static bool ExitReached(double exit, double before, double now, bool looping)
    {
        if (!looping || exit >= 1)
        {
            return now >= exit;
        }
        return Math.Floor(now - exit) > Math.Floor(before - exit);
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.ConditionArray;
        for (var i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            if (c.Index >= _values.Length || !c.Holds(_values[c.Index]))
            {
                return false;
            }
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        var parameters = _controller!.Parameters;
        foreach (var c in t.ConditionArray)
        {
            if (parameters[c.Index].Kind == AnimatorParameterKind.Trigger)
            {
                _values[c.Index] = 0;
            }
        }
        if (t.Duration <= 0)
        {
            Enter(t.To, 0);
            return;
        }
        _transition = t;
        _nextState = t.To;
        _next.Start(t.To.Clip);
        _fade = 0;
        Pose().CaptureSnapshot();
        Raise(StateEntered, t.To);
    }

    private void FinishTransition()
    {
        var old = _state!;
        (_current, _next) = (_next, _current);
        _state = _nextState;
        _nextState = null;
        _transition = null;
        Raise(StateExited, old);
    }

    private void WritePose()
    {
        var pose = Pose();
        pose.Begin();
        if (_state?.Clip is { } clip)
        {
            pose.Sample(clip, _current.LocalTime);
        }
        if (_transition is not null && _nextState?.Clip is { } nextClip)
        {
            pose.Sample(nextClip, _next.LocalTime, _transition.Duration > 0 ? _fade / _transition.Duration : 1);
        }
        pose.Apply();
    }

    private PoseTargets Pose() => _pose ??= new PoseTargets(Object);

    private void Raise(Action<Animator, AnimatorState>? handler, AnimatorState state)
    {
        if (handler is not null)
        {
            Runtime.Guard((handler, this, state), static x => x.handler(x.Item2, x.state));
        }
    }

    private double Read(string name)
    {
        var index = IndexFor(StringToId(name), name);
        return index >= 0 && index < _values.Length ? _values[index] : 0;
    }

    private void Write(string name, double value, AnimatorParameterKind kind, AnimatorParameterKind alsoAccepted) =>
        Write(StringToId(name), name, value, kind, alsoAccepted);

    private void Write(int id, string? name, double value, AnimatorParameterKind kind, AnimatorParameterKind alsoAccepted)
    {
        var index = IndexFor(id, name);
        if (index < 0)
        {
            return;
        }
        var actual = _controller!.Parameters[index].Kind;
        if (actual != kind && actual != alsoAccepted)
        {
            Log.Warning($"{Object.Name}: animator parameter '{_controller.Parameters[index].Name}' is a {actual}, not a {kind}.");
            return;
        }
        if (_values.Length != _controller.Parameters.Count)
        {
            Array.Resize(ref _values, _controller.Parameters.Count);
        }
        _values[index] = value;
    }

    private int IndexFor(int id, string? name)
    {
        var index = _controller?.IndexOf(id) ?? -1;
        if (index < 0)
        {
            Log.Warning($"{Object?.Name}: the animator has no parameter {(name is null ? "with id " + id : "'" + name + "'")}.");
        }
        return index;
    }
}
