using System;

namespace Pello.Engine;

/// <summary>
/// A call a clip makes when play passes its time: a typed delegate run on every component of type T of the
/// animated object (disabled ones too, none needed), with no argument, a text or a number.
/// </summary>
public abstract class AnimationEvent
{
    protected AnimationEvent(double time) => Time = time;

    public double Time { get; }

    /// <summary>Calls the delegate on each receiver of <paramref name="target"/>; a throwing receiver is logged and the others still run.</summary>
    internal void Fire(SceneObject target)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed)
            {
                Runtime.Guard((this, c), static x => x.Item1.Call(x.c));
            }
        }
    }

    /// <summary>Runs the delegate when <paramref name="component"/> is a receiver.</summary>
    private protected abstract void Call(Component component);
}

/// <summary>An event handing its receivers one argument: a text, a number, or for a plain event its own delegate.</summary>
internal sealed class ArgumentEvent<T, TArg>(double time, Action<T, TArg> call, TArg argument) : AnimationEvent(time) where T : class
{
    private protected override void Call(Component component)
    {
        if (component is T receiver)
        {
            call(receiver, argument);
        }
    }
}
