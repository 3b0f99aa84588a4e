using System;

namespace Pello.Engine;

/// <summary>Delivers an event to the components of one object that implement its handler interface.</summary>
internal static class ObjectEvents
{
    /// <summary>
    /// Calls <paramref name="call"/> on every component of <paramref name="target"/> that implements
    /// <typeparamref name="THandler"/>, disabled ones too. Each call is guarded, so one failing handler leaves the others.
    /// </summary>
    public static void Send<THandler, TArg>(SceneObject target, TArg arg, Action<THandler, TArg> call)
        where THandler : class
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is THandler handler && !component.IsDestroyed)
            {
                Runtime.Guard(handler, arg, call);
            }
        }
    }
}
