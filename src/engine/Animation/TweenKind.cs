namespace Pello.Engine;

/// <summary>What a tween writes.</summary>
internal enum TweenKind
{
    /// <summary>Nothing: a wait, or the frame of a sequence.</summary>
    Interval,
    Sequence,
    Position,
    LocalPosition,
    Scale,
    Turn,
    LocalTurn,
    Value,
    Color,
    Alpha,
}
