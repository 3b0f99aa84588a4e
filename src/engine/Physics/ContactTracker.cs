using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Pello.Engine;

/// <summary>
/// Which collider pairs of one world touch, from step to step, and the events their changes raise. A step's
/// events are gathered while the world is examined and delivered afterwards, so handlers may change anything.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, Pair> _pairs = [];
    private readonly List<long> _gone = [];
    private readonly List<Delivery> _queue = [];
    private int _step;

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
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, KeyOf(a, b), out var known);
        if (known && !ReferenceEquals(pair.A, a))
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
        pair = new Pair(a, b, trigger, _step, point, normal);
        Queue(pair, known ? Phase.Stay : Phase.Begin);
    }

    /// <summary>Ends the pairs that did not touch on this step.</summary>
    public void EndStep()
    {
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Step != _step)
            {
                Queue(pair, Phase.End);
                _gone.Add(key);
            }
        }
        RemoveGone();
    }

    /// <summary>Drops every pair of <paramref name="collider"/> without an event, as when it is switched off or destroyed.</summary>
    public void Forget(Collider collider)
    {
        foreach (var (key, pair) in _pairs)
        {
            if (ReferenceEquals(pair.A, collider) || ReferenceEquals(pair.B, collider))
            {
                _gone.Add(key);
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
        _queue.Clear();
    }

    private void Queue(in Pair pair, Phase phase)
    {
        _queue.Add(new Delivery(phase, pair.Trigger, pair.A, pair.B, pair.Point, -pair.Normal));
        _queue.Add(new Delivery(phase, pair.Trigger, pair.B, pair.A, pair.Point, pair.Normal));
    }

    private void RemoveGone()
    {
        for (var i = 0; i < _gone.Count; i++)
        {
            _pairs.Remove(_gone[i]);
        }
        _gone.Clear();
    }

    private static void Send(SceneObject target, in Delivery d)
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

    /// <summary>Two colliders in touch; <see cref="Normal"/> points from A to B.</summary>
    private readonly record struct Pair(Collider A, Collider B, bool Trigger, int Step, Vec2 Point, Vec2 Normal);

    /// <summary>One side's event: <see cref="Normal"/> points from the other collider towards its own.</summary>
    private readonly record struct Delivery(Phase Phase, bool Trigger, Collider Own, Collider Other, Vec2 Point, Vec2 Normal);
}
