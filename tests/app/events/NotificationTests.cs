/*
 * Pins down the static listener list behind Notification for one event type: who hears an event,
 * in what order, and when additions and removals take effect. Probes append their name to a shared
 * list and then run an optional callback, which lets a test change the listeners, throw or notify
 * again in the middle of a delivery. Changes made during a delivery are held until the outermost
 * one completes. NotifyParent is checked apart, since it walks up the scene tree rather than
 * through the list.
 */
using System;
using System.Collections.Generic;
using Pello.Engine;
using Project.Events;
using Xunit;

namespace Project.Tests.Events;

public sealed class NotificationTests
{
    private static readonly EventSpecial Ping = new("ping");

    [Fact]
    public void ListenersHearInOrderOnceEachAndChangesDuringADeliveryWaitForItsEnd() => Isolated.Run(static () =>
    {
        var heard = new List<string>();
        var late = new Probe("late", heard);
        var leaver = new Probe("leaver", heard);
        var first = new Probe("first", heard) { OnEvent = (_, _) => Notification<TestEvent>.AddListener(late) };
        leaver.OnEvent = (self, _) => Notification<TestEvent>.RemoveListener(self);
        var last = new Probe("last", heard);

        Notification<TestEvent>.AddListener(first);
        Notification<TestEvent>.AddListener(leaver);
        // A second add of the same listener and an add of null are both ignored, so one delivery
        // gives three names, not four or five.
        Notification<TestEvent>.AddListener(leaver);
        Notification<TestEvent>.AddListener(null);
        Notification<TestEvent>.AddListener(last);
        Notification<TestEvent>.Notify(new TestEvent(Ping));
        Assert.Equal(["first", "leaver", "last"], heard);

        heard.Clear();
        first.OnEvent = null;
        Notification<TestEvent>.Notify(new TestEvent(Ping));
        // The held changes were applied when the first delivery ended: leaver is gone, and late
        // has joined behind last.
        Assert.Equal(["first", "last", "late"], heard);
        // Removing null or a listener no longer in the list changes nothing: first, last and late
        // remain.
        Notification<TestEvent>.RemoveListener(null);
        Notification<TestEvent>.RemoveListener(leaver);
        Assert.Equal(3, Notification<TestEvent>.ListenerCount);
    });

    [Fact]
    public void AThrowingListenerEndsTheDeliveryAndChangesWaitForTheNextCompleteOne() => Isolated.Run(static () =>
    {
        var heard = new List<string>();
        var thrower = new Probe("thrower", heard) { OnEvent = (_, _) => throw new InvalidOperationException("boom") };
        var after = new Probe("after", heard);
        var newcomer = new Probe("newcomer", heard);
        Notification<TestEvent>.AddListener(thrower);
        Notification<TestEvent>.AddListener(after);

        Assert.Throws<InvalidOperationException>(() => Notification<TestEvent>.Notify(new TestEvent(Ping)));
        Assert.Equal(["thrower"], heard);

        // The delivery never ended, so these wait.
        Notification<TestEvent>.RemoveListener(thrower);
        Notification<TestEvent>.AddListener(newcomer);
        // Still thrower and after: the removal and the addition are queued, not yet applied.
        Assert.Equal(2, Notification<TestEvent>.ListenerCount);

        thrower.OnEvent = null;
        heard.Clear();
        // This delivery still goes to the old pair; its normal end applies the queue, so the next
        // one reaches after and newcomer.
        Notification<TestEvent>.Notify(new TestEvent(Ping));
        Assert.Equal(["thrower", "after"], heard);
        heard.Clear();
        Notification<TestEvent>.Notify(new TestEvent(Ping));
        Assert.Equal(["after", "newcomer"], heard);
    });

    [Fact]
    public void ADeliveryFromInsideAListenerRunsInFullAndChangesWaitForTheOutermost() => Isolated.Run(static () =>
    {
        var heard = new List<string>();
        var added = new Probe("added", heard);
        var inner = new EventSpecial("inner");
        var outer = new Probe("outer", heard)
        {
            OnEvent = (self, e) =>
            {
                // Stops the recursion: this probe is still listed during the inner delivery, and
                // without the return it would notify again without end.
                if (e.Special == inner)
                {
                    return;
                }
                Notification<TestEvent>.RemoveListener(self);
                Notification<TestEvent>.AddListener(added);
                Notification<TestEvent>.Notify(new TestEvent(inner));
            },
        };
        var second = new Probe("second", heard);
        Notification<TestEvent>.AddListener(outer);
        Notification<TestEvent>.AddListener(second);

        Notification<TestEvent>.Notify(new TestEvent(Ping));
        outer.OnEvent = null;

        // outer hears the inner event too: its removal waits for the outer delivery to end.
        Assert.Equal(["outer", "outer", "second", "second"], heard);
        heard.Clear();
        Notification<TestEvent>.Notify(new TestEvent(Ping));
        Assert.Equal(["second", "added"], heard);
    });

    [Fact]
    public void NotifyParentReachesTheSenderAndItsAncestorsOnly() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var heard = new List<string>();
        var registered = new Probe("registered", heard);
        Notification<TestEvent>.AddListener(registered);
        var child = new SceneObject("child") { Components = { new ListenerComponent("child", heard) } };
        f.LoadScene("S", scene => scene.Add(new SceneObject("root")
        {
            Components = { new ListenerComponent("root", heard) },
            Children = { new SceneObject("middle") { Children = { child } }, new SceneObject("aside") { Components = { new ListenerComponent("aside", heard) } } },
        }));

        // The walk goes child, middle, root. The middle object has no listener and is passed over,
        // aside hangs on another branch, and registered is only in the static list, so none of
        // these is heard.
        Notification<TestEvent>.NotifyParent(child.Components[0], new TestEvent(Ping));

        Assert.Equal(["child", "root"], heard);
        Assert.Contains(f.Logged, e => e.Message == "ping");
    });

    private sealed class TestEvent(EventSpecial special) : ExtendedEvent(special)
    {
    }

    private sealed class Probe(string name, List<string> heard) : IEventListener<TestEvent>
    {
        public Action<Probe, TestEvent>? OnEvent { get; set; }

        public void HandleEvent(TestEvent e)
        {
            // The name goes in before the callback, so a probe that throws or notifies again is
            // already recorded, ahead of anything the callback causes.
            heard.Add(name);
            OnEvent?.Invoke(this, e);
        }
    }

    private sealed class ListenerComponent(string name, List<string> heard) : Component, IEventListener<TestEvent>
    {
        public void HandleEvent(TestEvent e) => heard.Add(name);
    }
}
