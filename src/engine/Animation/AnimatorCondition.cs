namespace Pello.Engine;

public enum AnimatorConditionMode
{
    /// <summary>A trigger is set or a flag is true.</summary>
    If,

    /// <summary>A flag is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test of a transition on one parameter.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, double Threshold)
{
    /// <summary>Index of the parameter in its controller.</summary>
    internal int Index { get; init; }

    internal bool Holds(double value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0,
        AnimatorConditionMode.IfNot => value == 0,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
