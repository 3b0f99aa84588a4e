namespace Pello.Engine;

/// <summary>
/// The finger as an object's pointer handler sees it: the collider concerned, the camera it was seen through,
/// its place on the screen (screen units, y up) with the move since the last frame, and its place in the world.
/// </summary>
public readonly record struct ObjectPointerEvent(Collider Collider, Camera Camera, Vec2 ScreenPosition, Vec2 ScreenDelta, Vec2 WorldPosition);
