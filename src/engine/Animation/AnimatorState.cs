using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>A state of a state machine: a clip to play, its speed, a tag, and the transitions out of it in priority order.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly AnimatorController _controller;

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, string? tag)
    {
        _controller = controller;
        Name = name;
        Clip = clip;
        Tag = tag;
    }

    public string Name { get; }

    /// <summary>What the state plays; a state without one lasts no time.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>A label code tests instead of the state's name, shared by several states.</summary>
    public string? Tag { get; set; }

    /// <summary>Multiplies the animator's speed in this state.</summary>
    public double Speed { get; set; } = 1;

    /// <summary>Seconds of one pass of the clip.</summary>
    public double Length => Clip?.Length ?? 0;

    /// <summary>Transitions in the order they are tried; the first whose conditions hold is taken.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorTransition AddTransition(AnimatorState to, string? name = null)
    {
        var t = new AnimatorTransition(_controller, ReferenceEquals(this, _controller.AnyState) ? null : this, to, name);
        _transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
