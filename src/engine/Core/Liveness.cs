namespace Pello.Engine;

/// <summary>The one way to tell a live object from a destroyed one through a held reference.</summary>
public static class Liveness
{
    /// <summary>Not null and not destroyed.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Not null, not destroyed, and on a live object.</summary>
    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed && component.Object is { IsDestroyed: false };
}
