namespace Pello.Engine;

/// <summary>Taking a component off its object at once, for a copy that must lose a behaviour before it first runs.</summary>
public static class ComponentRemoval
{
    /// <summary>Destroys <paramref name="component"/> now rather than at the frame's end: its hooks stop and its delayed calls are cancelled.</summary>
    public static void DestroyImmediate(this Component component) => Runtime.Destroyer.DestroyNow(component);
}
