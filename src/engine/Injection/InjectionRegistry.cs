using System.Collections.Generic;

namespace Pello.Engine.Injection;

/// <summary>
/// The injection state of one runtime: the bindings every context sees, the live contexts in the order they
/// started (the first is the main one), the views waiting for their context, and each registered view's mediator.
/// </summary>
internal sealed class InjectionRegistry : StateOnlySystem
{
    private readonly List<Context> _contexts = [];
    private readonly List<View> _waiting = [];
    private readonly Dictionary<View, Registration> _registered = new(ReferenceEqualityComparer.Instance);

    public static InjectionRegistry Current => RuntimeState.Of<InjectionRegistry>();

    public Binder CrossContext { get; } = new();

    /// <summary>The first started context still alive: views outside any context view belong to it.</summary>
    public Context? Main => _contexts.Count > 0 ? _contexts[0] : null;

    public void Started(Context context) => _contexts.Add(context);

    public void Ended(Context context) => _contexts.Remove(context);

    /// <summary>Registers a view with its context now, or keeps it until that context starts.</summary>
    public void Arrived(View view)
    {
        if (ContextFor(view) is { IsStarted: true, IsDestroyed: false } context)
        {
            Register(view, context);
        }
        else
        {
            _waiting.Add(view);
        }
    }

    /// <summary>Registers the waiting views that belong to a context that has just started, in the order they arrived.</summary>
    public void Adopt(Context context)
    {
        for (var i = 0; i < _waiting.Count; i++)
        {
            var view = _waiting[i];
            if (!view.IsAlive())
            {
                _waiting.RemoveAt(i--);
            }
            else if (ContextFor(view) == context)
            {
                _waiting.RemoveAt(i--);
                Register(view, context);
            }
        }
    }

    public void Left(View view)
    {
        _waiting.Remove(view);
        if (_registered.Remove(view, out var registration))
        {
            registration.Mediator?.Remove();
        }
    }

    public Context? RegisteredContext(View view) => _registered.TryGetValue(view, out var registration) ? registration.Context : null;

    private void Register(View view, Context context)
    {
        // Filed before the mediator runs, so a view asked for its context from there already knows it.
        _registered[view] = new Registration(context, null);
        var mediator = context.Mediate(view);
        if (_registered.ContainsKey(view))
        {
            _registered[view] = new Registration(context, mediator);
        }
    }

    private Context? ContextFor(View view) => view.Object.GetComponentInParent<ContextView>() is { } holder ? holder.Context : Main;

    private readonly record struct Registration(Context Context, IMediator? Mediator);
}
