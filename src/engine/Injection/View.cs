namespace Pello.Engine.Injection;

/// <summary>
/// A component that its context injects and gives its mediator during its own creation step: the context of
/// the nearest <see cref="ContextView"/> above it, or the main context for a view outside any. A view made
/// before that context has started waits for it and is registered when it starts.
/// </summary>
public abstract class View : Component
{
    /// <summary>The context this view registered with; none while it waits for one.</summary>
    public Context? Context => InjectionRegistry.Current.RegisteredContext(this);

    protected sealed override void OnCreated()
    {
        InjectionRegistry.Current.Arrived(this);
        OnViewCreated();
    }

    protected sealed override void OnDestroyed()
    {
        OnViewDestroyed();
        InjectionRegistry.Current.Left(this);
    }

    /// <summary>This view's creation step; its injected members are set already when its context had started.</summary>
    protected virtual void OnViewCreated()
    {
    }

    /// <summary>This view's destruction step; its mediator is removed right after.</summary>
    protected virtual void OnViewDestroyed()
    {
    }
}
