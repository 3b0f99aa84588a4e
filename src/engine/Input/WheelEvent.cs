namespace Pello.Engine;

/// <summary>
/// One turn of the mouse wheel, where the mouse was (screen units, y up), in notches: positive y turns away from
/// the user (to see what lies above), positive x to the right.
/// </summary>
public readonly record struct WheelEvent(Vec2 Position, Vec2 Notches);
