/*
 * Checks how a Context resolves what is bound in it: values, singletons, transients, named
 * bindings, and lookups through parents and across contexts. The nested types are what gets
 * resolved, each shaped to bring out one rule, and NewHost supplies the view a Context is built
 * on. Bindings are added after Start, or by mapBindings during it.
 */
using System.Collections.Generic;
using Pello.Engine.Injection;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class BindingTests
{
    public interface IStore
    {
        string Name { get; }
    }

    public sealed class FileStore : IStore, IInitializable
    {
        /// <summary>
        /// Shared by all tests in the process, so a test that counts constructions has to set it to
        /// zero first.
        /// </summary>
        public static int Made;

        [Inject]
        private readonly Clock _clock = null!;

        public FileStore() => Made++;

        public string Name => "file";

        public List<string> Steps { get; } = [];

        /// <summary>
        /// Reads an injected field, so it has to run after member injection; in the constructor the
        /// clock would still be null.
        /// </summary>
        public void Init() => Steps.Add("init with " + _clock.Label);
    }

    public sealed class Clock(string label)
    {
        public string Label { get; } = label;
    }

    public sealed class Consumer
    {
        /// <summary>
        /// The container has to choose this constructor over the empty one, or Store would stay
        /// null.
        /// </summary>
        public Consumer(IStore store) => Store = store;

        public Consumer()
        {
        }

        public IStore? Store { get; }

        [Inject("fast")]
        public Clock Fast { get; private set; } = null!;

        [Inject]
        public Clock Plain { get; private set; } = null!;
    }

    public sealed class Loop
    {
        /// <summary>
        /// Making a Loop takes a Loop, so resolving it would not end unless the container noticed
        /// the circle.
        /// </summary>
        public Loop(Loop self) => _ = self;
    }

    private sealed class Host : ContextView
    {
    }

    private sealed class CountingContext(ContextView view, Context? parent = null) : Context(view, parent)
    {
        public int Mapped;

        protected override void mapBindings()
        {
            Mapped++;
            Bind<Clock>().ToValue(new Clock("mapped"));
        }
    }

    private static Host NewHost() => new SceneObject("Host").Add(new Host());

    [Fact]
    public void ValuesSingletonsNamedAndTransientBindingsWithConstructorAndMemberInjection()
    {
        using var f = new EngineFixture();
        var context = new Context(NewHost());
        context.Start();
        context.Bind<Clock>().ToValue(new Clock("plain"));
        context.Bind<Clock>().Named("fast").ToValue(new Clock("fast"));
        context.Bind<IStore>().ToSingleton<FileStore>();
        // Bound without a singleton, so each Get makes a new Consumer, while both share the one
        // FileStore.
        context.Bind<Consumer>().To<Consumer>();
        FileStore.Made = 0;

        var consumer = context.Get<Consumer>();
        var other = context.Get<Consumer>();

        Assert.NotSame(consumer, other);
        Assert.Same(consumer.Store, other.Store);
        Assert.Equal(1, FileStore.Made);
        // A single entry shows that Init ran once for the singleton, although two consumers
        // received it.
        Assert.Equal(["init with plain"], ((FileStore)consumer.Store!).Steps);
        Assert.Equal(("fast", "plain"), (consumer.Fast.Label, consumer.Plain.Label));
        Assert.Null(context.Find<Clock>("slow"));
    }

    [Fact]
    public void WiringFaultsNameWhatIsMissing()
    {
        using var f = new EngineFixture();
        var context = new Context(NewHost());
        context.Start();
        context.Bind<Loop>().ToSingleton();

        // Create builds a type that has no binding of its own. Its constructor wants an IStore
        // that is not bound, and the message has to name both the missing type and the one asking.
        var missing = Assert.Throws<InjectionException>(() => context.Create<Consumer>());
        Assert.Contains("IStore", missing.Message);
        Assert.Contains("Consumer", missing.Message);
        Assert.Contains("needs itself", Assert.Throws<InjectionException>(() => context.Get<Loop>()).Message);
        Assert.Contains("abstract", Assert.Throws<InjectionException>(() => context.Create<Command>()).Message);
    }

    [Fact]
    public void ChildrenSeeTheirParentsAndEveryContextSeesCrossContextBindingsUntilUnbound()
    {
        using var f = new EngineFixture();
        var parent = new Context(NewHost());
        var child = new Context(NewHost(), parent);
        var stranger = new Context(NewHost());
        parent.Start();
        child.Start();
        stranger.Start();
        parent.Bind<Clock>().ToValue(new Clock("parent"));
        child.Bind<Clock>().Named("own").ToValue(new Clock("child"));
        // Plain bindings are seen from the context and its children only; CrossContext also opens
        // this one to the parent and to the unrelated stranger.
        child.Bind<IStore>().ToSingleton<FileStore>().CrossContext();

        Assert.Equal("parent", child.Get<Clock>().Label);
        Assert.Null(parent.Find<Clock>("own"));
        Assert.Null(stranger.Find<Clock>());
        // The stranger can find no Clock, so the one FileStore needs has to be found through the
        // child that made the binding; Init would fail on a null clock.
        var store = stranger.Get<IStore>();
        Assert.Same(store, parent.Get<IStore>());

        // The binding and its instance outlive the context that made them. It goes when a context
        // unbinds it, here the stranger, and then it is gone for the parent as well.
        child.Destroy();
        Assert.Same(store, stranger.Get<IStore>());
        stranger.Unbind<IStore>();
        Assert.Null(parent.Find<IStore>());
        stranger.Bind<IStore>().ToValue(store).CrossContext();
        Assert.Same(store, parent.Get<IStore>());
    }

    [Fact]
    public void BindingsAreMadeWhenTheContextStartsOnlyOnce()
    {
        using var f = new EngineFixture();
        var host = NewHost();
        var context = new CountingContext(host);
        Assert.Equal(0, context.Mapped);
        // Before Start nothing is mapped, and Find answers null where Get would have to throw.
        Assert.Null(context.Find<Clock>());

        context.Start();
        context.Start();

        Assert.Equal(1, context.Mapped);
        Assert.Equal("mapped", context.Get<Clock>().Label);
        // The context also sets itself on its view and binds that view as ContextView.
        Assert.Same(context, host.Context);
        Assert.Same(host, context.Get<ContextView>());
    }
}
