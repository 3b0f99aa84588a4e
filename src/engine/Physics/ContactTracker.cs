using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Which collider pairs of one world touch, from step to step, and the events their changes raise. A step's
/// events are gathered while the world is examined and delivered afterwards, so handlers may change anything.
/// Pairs and events are pooled objects, made when the world is and reused, and the tables are sized for a busy
/// scene from the start, so play neither allocates nor rehashes; their element types are classes, whose shared
/// code the ahead-of-time build already holds, so the first touch of a scene compiles nothing.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Pairs one scene's world may have in touch at once before its tables and pool grow.</summary>
    private const int ExpectedPairs = 64;

    /// <summary>Events one step may queue before the queue grows: a touch that changes kind raises two, for each side.</summary>
    private const int ExpectedEvents = 4 * ExpectedPairs;

    private readonly Dictionary<long, Pair> _pairs = new(ExpectedPairs);
    private readonly List<Pair> _gone = new(ExpectedPairs);
    private readonly List<Delivery> _queue = new(ExpectedEvents);
    private readonly List<Pair> _freePairs = new(ExpectedPairs);
    private readonly List<Delivery> _freeDeliveries = new(ExpectedEvents);
    private int _step;

    public ContactTracker()
    {
        for (var i = 0; i < ExpectedPairs; i++)
        {
            _freePairs.Add(new Pair());
        }
        for (var i = 0; i < ExpectedEvents; i++)
        {
            _freeDeliveries.Add(new Delivery());
        }
    }

    private enum Phase
    {
        Begin,
        Stay,
        End,
    }

    public void BeginStep() => _step++;

    /// <summary>Records that <paramref name="a"/> and <paramref name="b"/> touch on this step; <paramref name="normal"/> points from a to b.</summary>
    public void Touch(Collider a, Collider b, bool trigger, Vec2 point, Vec2 normal)
    {
        var key = KeyOf(a, b);
        var known = _pairs.TryGetValue(key, out var pair);
        if (pair is null)
        {
            pair = TakePair();
            pair.Key = key;
            _pairs.Add(key, pair);
        }
        else if (!ReferenceEquals(pair.A, a))
        {
            (a, b) = (b, a);
            normal = -normal;
        }
        if (known && pair.Trigger != trigger)
        {
            // A collider switched between trigger and solid: the old kind of touch ends, the new one begins.
            Queue(pair, Phase.End);
            known = false;
        }
        pair.Set(a, b, trigger, _step, point, normal);
        Queue(pair, known ? Phase.Stay : Phase.Begin);
    }

    /// <summary>Ends the pairs that did not touch on this step.</summary>
    public void EndStep()
    {
        foreach (var entry in _pairs)
        {
            var pair = entry.Value;
            if (pair.Step != _step)
            {
                Queue(pair, Phase.End);
                _gone.Add(pair);
            }
        }
        RemoveGone();
    }

    /// <summary>Drops every pair of <paramref name="collider"/> without an event, as when it is switched off or destroyed.</summary>
    public void Forget(Collider collider)
    {
        foreach (var entry in _pairs)
        {
            var pair = entry.Value;
            if (ReferenceEquals(pair.A, collider) || ReferenceEquals(pair.B, collider))
            {
                _gone.Add(pair);
            }
        }
        RemoveGone();
    }

    /// <summary>Delivers the gathered events in the order they arose, skipping sides that left the world meanwhile.</summary>
    public void Deliver()
    {
        for (var i = 0; i < _queue.Count; i++)
        {
            var d = _queue[i];
            if (!d.Own.InWorld || !d.Other.InWorld)
            {
                continue;
            }
            var target = d.Own.Object;
            Send(target, d);
            if (d.Own.Host?.Object is { } bodyObject && !ReferenceEquals(bodyObject, target))
            {
                Send(bodyObject, d);
            }
        }
        for (var i = 0; i < _queue.Count; i++)
        {
            _queue[i].Clear();
            _freeDeliveries.Add(_queue[i]);
        }
        _queue.Clear();
    }

    private void Queue(Pair pair, Phase phase)
    {
        _queue.Add(TakeDelivery().Set(phase, pair.Trigger, pair.A!, pair.B!, pair.Point, -pair.Normal));
        _queue.Add(TakeDelivery().Set(phase, pair.Trigger, pair.B!, pair.A!, pair.Point, pair.Normal));
    }

    private void RemoveGone()
    {
        for (var i = 0; i < _gone.Count; i++)
        {
            var pair = _gone[i];
            _pairs.Remove(pair.Key);
            pair.Clear();
            _freePairs.Add(pair);
        }
        _gone.Clear();
    }

    private Pair TakePair() => Take(_freePairs) ?? new Pair();

    private Delivery TakeDelivery() => Take(_freeDeliveries) ?? new Delivery();

    private static T? Take<T>(List<T> free) where T : class
    {
        if (free.Count == 0)
        {
            return null;
        }
        var item = free[^1];
        free.RemoveAt(free.Count - 1);
        return item;
    }

    private static void Send(SceneObject target, Delivery d)
    {
        if (d.Trigger)
        {
            switch (d.Phase)
            {
                case Phase.Begin:
                    ObjectEvents.Send<ITriggerEnterHandler, Collider>(target, d.Other, static (h, other) => h.OnTriggerEnter(other));
                    break;
                case Phase.Stay:
                    ObjectEvents.Send<ITriggerStayHandler, Collider>(target, d.Other, static (h, other) => h.OnTriggerStay(other));
                    break;
                default:
                    ObjectEvents.Send<ITriggerExitHandler, Collider>(target, d.Other, static (h, other) => h.OnTriggerExit(other));
                    break;
            }
            return;
        }
        var contact = new Contact(d.Own, d.Other, d.Point, d.Normal);
        switch (d.Phase)
        {
            case Phase.Begin:
                ObjectEvents.Send<ICollisionBeginHandler, Contact>(target, contact, static (h, c) => h.OnCollisionBegin(c));
                break;
            case Phase.Stay:
                ObjectEvents.Send<ICollisionStayHandler, Contact>(target, contact, static (h, c) => h.OnCollisionStay(c));
                break;
            default:
                ObjectEvents.Send<ICollisionEndHandler, Contact>(target, contact, static (h, c) => h.OnCollisionEnd(c));
                break;
        }
    }

    private static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Two colliders in touch; <see cref="Normal"/> points from A to B. Pooled: cleared when the touch ends.</summary>
    private sealed class Pair
    {
        public long Key;
        public Collider? A;
        public Collider? B;
        public bool Trigger;
        public int Step;
        public Vec2 Point;
        public Vec2 Normal;

        public void Set(Collider a, Collider b, bool trigger, int step, Vec2 point, Vec2 normal)
        {
            (A, B, Trigger, Step, Point, Normal) = (a, b, trigger, step, point, normal);
        }

        /// <summary>Lets go of the colliders, so a pooled pair keeps no destroyed object alive.</summary>
        public void Clear() => (A, B) = (null, null);
    }

    /// <summary>One side's event: <see cref="Normal"/> points from the other collider towards its own. Pooled: cleared once delivered.</summary>
    private sealed class Delivery
    {
        public Phase Phase;
        public bool Trigger;
        public Collider Own = null!;
        public Collider Other = null!;
        public Vec2 Point;
        public Vec2 Normal;

        public Delivery Set(Phase phase, bool trigger, Collider own, Collider other, Vec2 point, Vec2 normal)
        {
            (Phase, Trigger, Own, Other, Point, Normal) = (phase, trigger, own, other, point, normal);
            return this;
        }

        public void Clear() => (Own, Other) = (null!, null!);
    }
}
