/*
 * Exercises OrderedViewsManager, a static linked list of views sorted from the highest order down,
 * in which the views at the top order are shown and the lower ones hidden. The tests add and
 * remove small fake views that record what they are told, then compare those records with the list
 * itself, which Names reads from topNode along the low links. Further cases cover advertisements,
 * views that are destroyed or throw, null arguments, and OrderedGameObject, which registers
 * itself.
 */
using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class OrderedViewsTests
{
    [Fact]
    public void OnlyTheTopOrderShowsAndRemovingTheTopShowsTheOneBelow() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var v1 = new View("v1");
        var v2 = new View("v2");
        var peer = new View("peer");
        OrderedViewsManager.AddView(v1);
        Assert.Equal(1, OrderedViewsManager.topNode!.order);
        OrderedViewsManager.AddView(v2);
        // Without an explicit order a view goes above the current top, so v2 gets 2 and v1, shown
        // at first, is told to hide.
        Assert.Equal([true, false], v1.Told);
        Assert.True(v2.Shown);
        OrderedViewsManager.AddView(peer, 2);
        // Views with equal orders share the top and are shown together, so both must be removed
        // before v1 comes back.
        Assert.True(peer.Shown && v2.Shown);
        OrderedViewsManager.RemoveView(v2);
        OrderedViewsManager.RemoveView(peer);
        Assert.True(v1.Shown);
        // The next order is one above the top: only v1 remains, at 1, which gives 2.
        Assert.Equal(2, OrderedViewsManager.GetNextOrder());
    });

    [Fact]
    public void ALowOrderIsToldHiddenAtOnceAndTheListKeepsItsOrder() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var v1 = new View("v1");
        var v2 = new View("v2");
        var v3 = new View("v3");
        OrderedViewsManager.AddView(v1, -100);
        OrderedViewsManager.AddView(v2, 5);
        OrderedViewsManager.AddView(v3, 1);
        Assert.Equal(["v2", "v3", "v1"], Names());
        // v3 lands below the top order of 5 and so hears a single false, with no brief showing
        // first.
        Assert.Equal([false], v3.Told);
        Assert.True(v2.Shown);
        Assert.False(v1.Shown);
        // The message carries the view's full type name, where + marks a nested class. Renaming
        // the namespace, this class or View changes the expected text.
        Assert.Contains(f.Logged, e => e.Message.StartsWith("Ordered Views: You added new View with low order and call hide.\nYour order: 1 < top order: 5 of Tolvo.Tests.OrderedViewsTests+View", StringComparison.Ordinal));

        // Already at the top order: nothing changes; another explicit order moves it.
        var told = v2.Told.Count;
        OrderedViewsManager.AddView(v2);
        Assert.Equal(told, v2.Told.Count);
        OrderedViewsManager.AddView(v2, -200);
        // At -200 v2 falls below v1 at -100, which leaves v3, at 1, on top and shown.
        Assert.Equal(["v3", "v1", "v2"], Names());
        Assert.True(v3.Shown);
        Assert.False(v2.Shown);
        // The manager holds its views weakly, as a destroyed one must drop out: keep the quiet one alive to the end.
        GC.KeepAlive(v1);
    });

    [Fact]
    public void AFullScreenAdvertisementHidesEveryView() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var v1 = new View("v1");
        OrderedViewsManager.AddView(v1);
        // Setting the flag is enough to hide the top view, which stays in the list and is shown
        // again when the flag is cleared.
        AdsInterop.isFullscreenAdVisible = true;
        Assert.False(v1.Shown);
        Assert.False(OrderedViewsManager.IsVisibilityAny());
        AdsInterop.isFullscreenAdVisible = false;
        Assert.True(v1.Shown);
    });

    [Fact]
    public void LostAndThrowingViewsAreDropped() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var scene = f.LoadScene("S", _ => { });
        var host = scene.Add(new SceneObject("Host") { Components = { new ComponentView() } });
        var kept = new View("kept");
        OrderedViewsManager.AddView(kept, 1);
        OrderedViewsManager.AddView(host.GetComponent<ComponentView>(), 2);
        // ComponentView has no code to unregister itself, so the manager has to notice the loss on
        // its own. By the time another view has been added, it has logged this once and shown the
        // next view down.
        host.DestroyImmediate();
        OrderedViewsManager.AddView(new View("late"), -5);
        Assert.Single(f.Logged, e => e.Message.StartsWith("Ordered Views: The view with order 2 was removed from memory", StringComparison.Ordinal));
        Assert.True(kept.Shown);

        var bad = new View("bad") { Throws = true };
        // Added without an order, the view would go on top, but it throws when told so. The
        // manager logs the exception's type and message, drops the view and leaves the older one
        // shown.
        OrderedViewsManager.AddView(bad);
        Assert.Contains(f.Logged, e => e.Message.Contains("Ordered View InvalidOperationException - view broke"));
        Assert.DoesNotContain("bad", Names());
        Assert.True(kept.Shown);

        // Null is reported in the log, not by an exception, so neither call may throw.
        OrderedViewsManager.AddView(null);
        OrderedViewsManager.RemoveView(null);
        Assert.Contains(f.Logged, e => e.Message == "Ordered Views: You trying add is NULL");
        Assert.Contains(f.Logged, e => e.Message == "Ordered Views: You trying remove is NULL view");
    });

    [Fact]
    public void AnOrderedObjectRegistersWhenEnabledAndOnlyItsDestructionRemovesItAfterwards() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var shown = 0;
        var first = new OrderedGameObject();
        first.OnShown.Add(() => shown++);
        var a = scene.Add(new SceneObject("A") { Components = { first } });
        Assert.Equal(1, shown);
        var b = scene.Add(new SceneObject("B") { Components = { new OrderedGameObject() } });
        // Being hidden means being deactivated for an OrderedGameObject, so B's arrival switches A
        // off.
        Assert.False(a.ActiveSelf);
        a.SetActive(true);
        a.SetActive(false);
        // Still two entries: enabling A again by hand adds no second node, and disabling it
        // removes none.
        Assert.Equal(2, Names().Count);
        b.DestroyImmediate();
        Assert.True(a.ActiveSelf);
        // The count covers the first showing and one more, although A was activated twice after
        // that: by hand and by B's destruction.
        Assert.Equal(2, shown);
    });

    private static List<string> Names()
    {
        var names = new List<string>();
        for (var node = OrderedViewsManager.topNode; node is not null; node = node.low)
        {
            // A node whose view is gone gives "?", so the walk still counts it instead of failing.
            names.Add(node.value is View v ? v.Name : node.value?.GetType().Name ?? "?");
        }
        return names;
    }

    private sealed class View(string name) : IOrderedView
    {
        public string Name { get; } = name;

        /// <summary>
        /// Keeps each call in order, repeats included, so a test can tell silence from being told
        /// the same thing again.
        /// </summary>
        public List<bool> Told { get; } = [];

        public bool Shown { get; private set; }

        public bool Throws { get; init; }

        public void OnVisibilityChanged(bool visible)
        {
            // Throws before recording anything, so Told and Shown keep their earlier values.
            if (Throws)
            {
                throw new InvalidOperationException("view broke");
            }
            Told.Add(visible);
            Shown = visible;
        }
    }

    /// <summary>
    /// Serves as a view whose life is tied to a scene object, so that destroying the object takes
    /// the view away. It has nothing to do when told.
    /// </summary>
    private sealed class ComponentView : Component, IOrderedView
    {
        public void OnVisibilityChanged(bool visible)
        {
        }
    }
}
