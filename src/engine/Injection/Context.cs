using System;
using System.Collections.Generic;

namespace Pello.Engine.Injection;

/// <summary>
/// A scope of bindings on a <see cref="ContextView"/>: what types give when injected, which mediator serves which
/// view, and which command runs when a signal is dispatched. Bindings are made when the context starts
/// (<see cref="mapBindings"/>), never in its constructor. A request is answered by this context, then by its
/// parents, then by the bindings made cross-context by any context.
/// </summary>
public class Context
{
    private readonly Binder _binder = new();
    private readonly Dictionary<Type, Func<IMediator>> _mediators = [];
    private readonly List<Action> _commandUnhooks = [];

    public Context(ContextView view, Context? parent = null)
    {
        View = view;
        Parent = parent;
    }

    public ContextView View { get; }

    public Context? Parent { get; }

    public bool IsStarted { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Makes the bindings and brings the context up: the context and its view are bound, then
    /// <see cref="mapBindings"/> runs, the view is injected, the views waiting for this context are registered,
    /// and last <see cref="OnStarted"/> runs. A second call does nothing.
    /// </summary>
    public void Start()
    {
        if (IsStarted || IsDestroyed)
        {
            return;
        }
        if (View.Context is { IsDestroyed: false } other && other != this)
        {
            throw new InvalidOperationException($"{View} already holds a context.");
        }
        View.Context = this;
        IsStarted = true;
        Registry.Started(this);
        Bind<Context>().ToValue(this);
        Bind<ContextView>().ToValue(View);
        mapBindings();
        Inject(View);
        Registry.Adopt(this);
        OnStarted();
    }

    /// <summary>Ends the context: its commands stop listening and it answers no more requests. Its cross-context bindings stay.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        foreach (var unhook in _commandUnhooks)
        {
            unhook();
        }
        _commandUnhooks.Clear();
        Registry.Ended(this);
    }

    /// <summary>Binds <typeparamref name="T"/>; the builder says to what. A binding of the same type and name replaces the earlier one.</summary>
    public BindingBuilder<T> Bind<T>() where T : class => new(this, new Binding(typeof(T), this));

    /// <summary>Removes this context's binding of <typeparamref name="T"/>, and any cross-context one, under <paramref name="name"/>.</summary>
    public void Unbind<T>(object? name = null) where T : class
    {
        _binder.Remove(typeof(T), name);
        Registry.CrossContext.Remove(typeof(T), name);
    }

    /// <summary>What <typeparamref name="T"/> is bound to; throws <see cref="InjectionException"/> when nothing is.</summary>
    public T Get<T>(object? name = null) where T : class => (T)Resolve(typeof(T), name, GetType());

    /// <summary>What <typeparamref name="T"/> is bound to, or none (always none once the context has ended).</summary>
    public T? Find<T>(object? name = null) where T : class => !IsDestroyed && Lookup(typeof(T), name) is { } binding ? (T)binding.Resolve() : null;

    /// <summary>Makes a new <typeparamref name="T"/> (bound or not), with constructor and member injection, then its <see cref="IInitializable.Init"/>.</summary>
    public T Create<T>() where T : class => (T)Make(typeof(T));

    /// <summary>Sets the <see cref="InjectAttribute"/> members of an object made elsewhere, then calls its <see cref="IInitializable.Init"/>.</summary>
    public void Inject(object target)
    {
        Injector.InjectMembers(target, this);
        (target as IInitializable)?.Init();
    }

    /// <summary>Gives every <typeparamref name="TView"/> (and subclass without a mediator of its own) that registers here a new <typeparamref name="TMediator"/>.</summary>
    public void BindMediator<TView, TMediator>() where TView : View where TMediator : Mediator<TView> =>
        _mediators[typeof(TView)] = () => (IMediator)Injector.Construct(typeof(TMediator), this);

    /// <summary>Runs commands when <paramref name="signal"/> is dispatched: <c>On(signal).Run&lt;SaveCommand&gt;()</c>.</summary>
    public CommandBinding On(Signal signal) => new(this, signal);

    public CommandBinding<T> On<T>(Signal<T> signal) => new(this, signal);

    public CommandBinding<T1, T2> On<T1, T2>(Signal<T1, T2> signal) => new(this, signal);

    public CommandBinding<T1, T2, T3> On<T1, T2, T3>(Signal<T1, T2, T3> signal) => new(this, signal);

    public override string ToString() => $"{GetType().Name} on {View}";

    /// <summary>Binds what this context gives. Runs once, when the context starts; call the base first in a subclass of a context that binds.</summary>
    protected virtual void mapBindings()
    {
    }

    /// <summary>Runs last in <see cref="Start"/>, with every binding made and the waiting views registered.</summary>
    protected virtual void OnStarted()
    {
    }

    private static InjectionRegistry Registry => InjectionRegistry.Current;

    internal object Make(Type type)
    {
        var made = Injector.Construct(type, this);
        Inject(made);
        return made;
    }

    internal object Resolve(Type type, object? name, Type requester)
    {
        if (IsDestroyed)
        {
            throw new InjectionException($"{this} has ended and cannot give {type.Name} to {requester.Name}.");
        }
        return Lookup(type, name) is { } binding
            ? binding.Resolve()
            : throw new InjectionException($"Nothing is bound to {(name is null ? type.Name : $"{type.Name} named {name}")}, which {requester.Name} needs ({this}).");
    }

    /// <summary>Puts a binding where it now belongs after a change of name or scope.</summary>
    internal void File(Binding binding, object? previousName, bool wasCrossContext)
    {
        (wasCrossContext ? Registry.CrossContext : _binder).Take(binding, previousName);
        (binding.IsCrossContext ? Registry.CrossContext : _binder).Put(binding);
    }

    /// <summary>Injects a view that registers here and gives it its mediator, if one is bound for its type.</summary>
    internal IMediator? Mediate(View view)
    {
        Inject(view);
        if (MediatorFor(view.GetType()) is not { } make)
        {
            return null;
        }
        var mediator = make();
        mediator.Attach(view);
        Inject(mediator);
        mediator.Register();
        return mediator;
    }

    internal void Track(Action unhook) => _commandUnhooks.Add(unhook);

    private Binding? Lookup(Type type, object? name)
    {
        for (var context = this; context is not null; context = context.Parent)
        {
            if (context._binder.TryGet(type, name, out var binding))
            {
                return binding;
            }
        }
        return Registry.CrossContext.TryGet(type, name, out var shared) ? shared : null;
    }

    private Func<IMediator>? MediatorFor(Type viewType)
    {
        for (var context = this; context is not null; context = context.Parent)
        {
            for (var type = viewType; type is not null && type != typeof(View); type = type.BaseType)
            {
                if (context._mediators.TryGetValue(type, out var make))
                {
                    return make;
                }
            }
        }
        return null;
    }
}
