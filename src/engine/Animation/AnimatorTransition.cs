using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold and, when it has an
/// exit time, once the state has played that far. With a duration it cross-fades the two states' placement
/// and colour values over that many seconds. Built fluently:
/// <c>idle.AddTransition(hop).When("tap").Fade(0.1)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    // An array, not a list: the animator reads it every frame, and a list of this struct would be compiled on its first use in play.
    private AnimatorCondition[] _conditions = [];
    private readonly AnimatorController _controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to, string? name)
    {
        _controller = controller;
        From = from;
        To = to;
        Name = name;
    }

    /// <summary>The state it leaves; none for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    /// <summary>A name code can ask the animator about while the transition runs.</summary>
    public string? Name { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>The conditions, for the animator's own reading.</summary>
    internal AnimatorCondition[] ConditionArray => _conditions;

    /// <summary>Passes of the state (1 = its end) before the transition may be taken; none for no wait.</summary>
    public double? ExitTime { get; private set; }

    /// <summary>Seconds of cross-fade; 0 switches at once.</summary>
    public double Duration { get; private set; }

    /// <summary>Whether a transition from any state may re-enter the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>Needs a trigger set or a flag true.</summary>
    public AnimatorTransition When(string parameter) => Add(parameter, AnimatorConditionMode.If, 0, AnimatorParameterKind.Trigger, AnimatorParameterKind.Bool);

    public AnimatorTransition WhenNot(string parameter) => Add(parameter, AnimatorConditionMode.IfNot, 0, AnimatorParameterKind.Bool, AnimatorParameterKind.Bool);

    public AnimatorTransition WhenGreater(string parameter, double value) => Add(parameter, AnimatorConditionMode.Greater, value, AnimatorParameterKind.Int, AnimatorParameterKind.Float);

    public AnimatorTransition WhenLess(string parameter, double value) => Add(parameter, AnimatorConditionMode.Less, value, AnimatorParameterKind.Int, AnimatorParameterKind.Float);

    public AnimatorTransition WhenEquals(string parameter, int value) => Add(parameter, AnimatorConditionMode.Equals, value, AnimatorParameterKind.Int, AnimatorParameterKind.Int);

    public AnimatorTransition WhenNotEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.NotEqual, value, AnimatorParameterKind.Int, AnimatorParameterKind.Int);

    /// <summary>Waits until the state has played <paramref name="passes"/> of its clip (below 1: that far into each loop).</summary>
    public AnimatorTransition AfterExitTime(double passes)
    {
        ExitTime = Math.Max(0, passes);
        return this;
    }

    public AnimatorTransition Fade(double seconds)
    {
        Duration = Math.Max(0, seconds);
        return this;
    }

    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    private AnimatorTransition Add(string parameter, AnimatorConditionMode mode, double threshold, AnimatorParameterKind kind, AnimatorParameterKind other)
    {
        var index = _controller.IndexOf(Animator.StringToId(parameter));
        if (index < 0)
        {
            throw new ArgumentException($"The state machine has no parameter '{parameter}'.", nameof(parameter));
        }
        var actual = _controller.Parameters[index].Kind;
        if (actual != kind && actual != other)
        {
            throw new ArgumentException($"Parameter '{parameter}' is a {actual}; this test needs a {kind} or {other}.", nameof(parameter));
        }
        var conditions = new AnimatorCondition[_conditions.Length + 1];
        _conditions.CopyTo(conditions, 0);
        conditions[^1] = new AnimatorCondition(parameter, mode, threshold) { Index = index };
        _conditions = conditions;
        return this;
    }
}
