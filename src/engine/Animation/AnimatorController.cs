using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// The shape of a state machine, shared by every <see cref="Animator"/> that plays it: parameters, states with
/// clips, and transitions. Transitions from <see cref="AnyState"/> are tried before those of the current state.
/// Declare parameters before the transitions that test them.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> _parameterById = [];
    private AnimatorState? _default;

    public AnimatorController() => AnyState = new AnimatorState(this, "Any State", null, null);

    /// <summary>Holds the transitions that may be taken from whatever state plays; it is never entered.</summary>
    public AnimatorState AnyState { get; }

    /// <summary>The state an animator enters when it starts; the first added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _default ?? (_states.Count > 0 ? _states[0] : null);
        set => _default = value;
    }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public AnimatorState AddState(string name, AnimationClip? clip = null, string? tag = null)
    {
        if (_stateByName.ContainsKey(name))
        {
            throw new ArgumentException($"The state machine has a state '{name}' already.", nameof(name));
        }
        var state = new AnimatorState(this, name, clip, tag);
        _states.Add(state);
        _stateByName[name] = state;
        return state;
    }

    public AnimatorState? State(string name) => _stateByName.GetValueOrDefault(name);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0);

    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterKind.Bool, value ? 1 : 0);

    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterKind.Int, value);

    public AnimatorController AddFloat(string name, double value = 0) => AddParameter(name, AnimatorParameterKind.Float, value);

    /// <summary>The index of the parameter with id <paramref name="id"/>, or -1.</summary>
    internal int IndexOf(int id) => _parameterById.GetValueOrDefault(id, -1);

    private AnimatorController AddParameter(string name, AnimatorParameterKind kind, double value)
    {
        var p = new AnimatorParameter(name, kind, value);
        if (!_parameterById.TryAdd(p.Id, _parameters.Count))
        {
            throw new ArgumentException($"The state machine has a parameter '{name}' already.", nameof(name));
        }
        _parameters.Add(p);
        return this;
    }
}
