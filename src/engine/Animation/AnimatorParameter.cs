namespace Pello.Engine;

public enum AnimatorParameterKind
{
    /// <summary>Set until a transition that tests it is taken, or until reset.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}

/// <summary>A named value of a state machine that transitions test, with the value it starts from.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, double Default)
{
    /// <summary>The number the parameter can be reached by instead of its name.</summary>
    public int Id { get; } = Animator.StringToId(Name);
}
