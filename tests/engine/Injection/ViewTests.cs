/*
 * Checks when a View gets its context, its injected members and its mediator, depending on whether
 * the context starts before or after the view is created. EagerHost starts a JournalContext in
 * OnCreated and LateHost in OnFirstFrame, each passing its own Journal. TileView and TileMediator
 * add a line to that journal at each step, and the tests compare the order of the lines.
 */
using System.Collections.Generic;
using Pello.Engine.Injection;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ViewTests
{
    public sealed class Journal
    {
        public List<string> Lines { get; } = [];
    }

    /// <summary>Starts its context as soon as it is created, so the views below it are injected in their own creation step.</summary>
    private sealed class EagerHost : ContextView
    {
        public Journal Journal { get; } = new();

        /// <summary>
        /// Has to run before the views below are created, which holds because the host sits on
        /// their parent object.
        /// </summary>
        protected override void OnCreated() => new JournalContext(this, Journal).Start();
    }

    /// <summary>Starts its context in its first frame, after the views below it were created.</summary>
    private sealed class LateHost : ContextView
    {
        public Journal Journal { get; } = new();

        protected override void OnFirstFrame() => new JournalContext(this, Journal).Start();
    }

    private sealed class JournalContext(ContextView view, Journal journal) : Context(view)
    {
        protected override void mapBindings()
        {
            // Bound as a value, so the host, the views and the mediators share one list that the
            // test can read from the host.
            Bind<Journal>().ToValue(journal);
            // Bound for TileView but also used for the derived SpecialTileView, as the "b
            // mediated" line shows.
            BindMediator<TileView, TileMediator>();
        }
    }

    public class TileView : View
    {
        [Inject]
        public Journal Journal { get; private set; } = null!;

        public string Label { get; init; } = "";

        /// <summary>
        /// A view created before its context starts has no Journal yet, so it writes nothing here,
        /// and the line is not made up for later.
        /// </summary>
        protected override void OnViewCreated() => Journal?.Lines.Add(Label + " created, injected");

        protected override void OnViewDestroyed() => Journal.Lines.Add(Label + " destroyed");
    }

    public sealed class SpecialTileView : TileView
    {
    }

    public sealed class TileMediator : Mediator<TileView>
    {
        private readonly Journal _journal;

        public TileMediator(Journal journal) => _journal = journal;

        /// <summary>
        /// Runs before the view's OnViewCreated when the context is already started, so "mediated"
        /// comes ahead of "created, injected".
        /// </summary>
        protected override void OnRegister() => _journal.Lines.Add(View.Label + " mediated");

        protected override void OnRemove() => _journal.Lines.Add(View.Label + " released");
    }

    [Fact]
    public void AViewIsInjectedAndMediatedInsideItsOwnCreationStepAndReleasedWhenDestroyed()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var host = new EagerHost();
        var tile = new TileView { Label = "a" };
        scene.Add(new SceneObject("Root") { Components = { host }, Children = { new SceneObject("Tile") { Components = { tile } } } });
        // Instantiated under the host after its context started, so a view added later goes
        // through the same two steps in the same order.
        var copy = new Template("Tile", () => new SceneObject { Components = { new SpecialTileView { Label = "b" } } }).Instantiate(host.Object);

        Assert.Equal(["a mediated", "a created, injected", "b mediated", "b created, injected"], host.Journal.Lines);
        Assert.Same(host.Context, tile.Context);
        Assert.Same(host.Context, copy.GetComponent<TileView>()!.Context);

        tile.Object.Destroy();
        f.Step();
        // Skips the four creation lines. The view writes its own line first, and the mediator can
        // still read View.Label when it is removed.
        Assert.Equal(["a destroyed", "a released"], host.Journal.Lines[4..]);
    }

    [Fact]
    public void ViewsMadeBeforeTheirContextStartsWaitAndAreRegisteredWhenItDoes()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var host = new LateHost();
        var hidden = new SceneObject("Hidden") { Components = { new TileView { Label = "hidden" } } };
        // Switched off before it joins the scene, so its creation step waits until it is made
        // active.
        hidden.SetActive(false);
        scene.Add(new SceneObject("Root")
        {
            Components = { host },
            Children = { new SceneObject("One") { Components = { new TileView { Label = "one" } } }, hidden },
        });
        var one = host.Object.FindChild("One")!.GetComponent<TileView>()!;
        Assert.Null(one.Context);
        Assert.Null(one.Journal);

        // The first frame runs LateHost.OnFirstFrame; starting the context injects and mediates
        // the waiting tile "one". The hidden tile adds no line yet.
        f.Step();

        Assert.Equal(["one mediated"], host.Journal.Lines);
        Assert.Same(host.Journal, one.Journal);
        // Creation happens now, with the context running, so this tile gets both lines, unlike
        // "one".
        hidden.SetActive(true);
        Assert.Equal(["one mediated", "hidden mediated", "hidden created, injected"], host.Journal.Lines);
    }

    [Fact]
    public void AViewOutsideAnyContextViewBelongsToTheMainContext()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var main = new EagerHost();
        scene.Add(new SceneObject("Main") { Components = { main } });
        // Started second, so it does not take over as main context; adding the two hosts in the
        // other order would change which one the loose view joins.
        scene.Add(new SceneObject("Second") { Components = { new EagerHost() } });

        // Sits on a scene object of its own with no ContextView above it, so only the fallback to
        // the main context can inject it.
        var loose = scene.Add(new SceneObject("Loose") { Components = { new TileView { Label = "loose" } } }).GetComponent<TileView>()!;

        Assert.Same(main.Context, loose.Context);
        Assert.Equal(["loose mediated", "loose created, injected"], main.Journal.Lines);
    }
}
