namespace Pello.Engine.Injection;

/// <summary>
/// The component that holds a context; the views below it belong to that context. A subclass makes its context
/// and starts it in whichever step suits it (creation or first frame); destroying it ends the context.
/// </summary>
public abstract class ContextView : Component
{
    /// <summary>The context started on this view; none before.</summary>
    public Context? Context { get; internal set; }

    protected sealed override void OnDestroyed()
    {
        OnViewDestroyed();
        Context?.Destroy();
    }

    /// <summary>This view's destruction step; its context ends right after.</summary>
    protected virtual void OnViewDestroyed()
    {
    }
}
