namespace Pello.Engine;

/// <summary>The one way to tell a live object from a destroyed one through a held reference.</summary>
public static class Liveness
{
    /// <summary>Not null and not destroyed.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Not null, not destroyed, and on a live object.</summary>
    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed && component.Object is { IsDestroyed: false };

    /// <summary>Destroys the object unless it is missing or already destroyed.</summary>
    public static void DestroyIfAlive(this SceneObject? obj)
    {
        if (obj.IsAlive())
        {
            obj!.Destroy();
        }
    }

    /// <summary>Destroys the component's object unless the component is missing or already gone with it.</summary>
    public static void DestroyObjectIfAlive(this Component? component)
    {
        if (component.IsAlive())
        {
            component!.Object.Destroy();
        }
    }
}
