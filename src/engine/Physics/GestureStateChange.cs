namespace Pello.Engine;

/// <summary>A gesture's move from one state to the next.</summary>
public readonly record struct GestureStateChange(GestureState Previous, GestureState State);
