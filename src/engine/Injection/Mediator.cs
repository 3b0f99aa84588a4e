namespace Pello.Engine.Injection;

/// <summary>The framework's side of a mediator: it is given its view, then told when the view comes and goes.</summary>
internal interface IMediator
{
    void Attach(View view);

    void Register();

    void Remove();
}

/// <summary>
/// Stands between one view and the rest of the app, so the view knows no services: made by the view's context
/// (with constructor and member injection) when the view registers, and dropped when the view is destroyed.
/// </summary>
public abstract class Mediator<TView> : IMediator where TView : View
{
    /// <summary>The view this mediator serves; set right after the mediator is made, before its members are injected.</summary>
    public TView View { get; private set; } = null!;

    void IMediator.Attach(View view) => View = (TView)view;

    void IMediator.Register() => OnRegister();

    void IMediator.Remove() => OnRemove();

    /// <summary>The view is injected and this mediator ready: subscribe to it here.</summary>
    protected virtual void OnRegister()
    {
    }

    /// <summary>The view is being destroyed: let go of it here.</summary>
    protected virtual void OnRemove()
    {
    }
}
