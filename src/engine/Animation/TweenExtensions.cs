namespace Pello.Engine;

/// <summary>
/// Tweens of placements and colours. Each reads its start when it starts (after its delay) and dies with the
/// object it moves. Turns go the long way when asked: 0 to 360 is a full turn. A move in the plane keeps depth.
/// </summary>
public static class TweenExtensions
{
    /// <summary>Moves to a world position, depth included.</summary>
    public static Tween MoveTo(this Transform transform, Vec3 to, double duration) => Vector(TweenKind.Position, transform, to, TweenCore.AllAxes, duration);

    /// <summary>Moves to a world point in the plane, keeping depth.</summary>
    public static Tween MoveTo(this Transform transform, Vec2 to, double duration) => Vector(TweenKind.Position, transform, to, TweenCore.X | TweenCore.Y, duration);

    public static Tween MoveXTo(this Transform transform, double x, double duration) => Vector(TweenKind.Position, transform, new Vec3(x, 0, 0), TweenCore.X, duration);

    public static Tween MoveYTo(this Transform transform, double y, double duration) => Vector(TweenKind.Position, transform, new Vec3(0, y, 0), TweenCore.Y, duration);

    public static Tween LocalMoveTo(this Transform transform, Vec3 to, double duration) => Vector(TweenKind.LocalPosition, transform, to, TweenCore.AllAxes, duration);

    public static Tween LocalMoveTo(this Transform transform, Vec2 to, double duration) => Vector(TweenKind.LocalPosition, transform, to, TweenCore.X | TweenCore.Y, duration);

    public static Tween LocalMoveXTo(this Transform transform, double x, double duration) => Vector(TweenKind.LocalPosition, transform, new Vec3(x, 0, 0), TweenCore.X, duration);

    public static Tween LocalMoveYTo(this Transform transform, double y, double duration) => Vector(TweenKind.LocalPosition, transform, new Vec3(0, y, 0), TweenCore.Y, duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vec3 to, double duration) => Vector(TweenKind.Scale, transform, to, TweenCore.AllAxes, duration);

    /// <summary>Tweens the local scale to <paramref name="to"/> on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, double to, double duration) => ScaleTo(transform, new Vec3(to, to, to), duration);

    /// <summary>Turns to a world turn about z in degrees, counter-clockwise.</summary>
    public static Tween TurnTo(this Transform transform, double degrees, double duration) => Vector(TweenKind.Turn, transform, new Vec3(degrees, 0, 0), TweenCore.X, duration);

    public static Tween LocalTurnTo(this Transform transform, double degrees, double duration) => Vector(TweenKind.LocalTurn, transform, new Vec3(degrees, 0, 0), TweenCore.X, duration);

    /// <summary>Tweens tint and alpha together; dies with the component.</summary>
    public static Tween ColorTo(this IColored colored, Color to, double duration)
    {
        var core = Tweens.Take(TweenKind.Color, colored, duration);
        core.Colored = colored;
        core.ToColor = to;
        return new Tween(core);
    }

    /// <summary>Tweens alpha alone, leaving the tint to whoever else sets it.</summary>
    public static Tween FadeTo(this IColored colored, double alpha, double duration)
    {
        var core = Tweens.Take(TweenKind.Alpha, colored, duration);
        core.Colored = colored;
        core.To = new Vec3(alpha, 0, 0);
        return new Tween(core);
    }

    private static Tween Vector(TweenKind kind, Transform transform, Vec3 to, int axes, double duration)
    {
        var core = Tweens.Take(kind, transform, duration);
        core.Transform = transform;
        core.To = to;
        core.Axes = axes;
        return new Tween(core);
    }
}
